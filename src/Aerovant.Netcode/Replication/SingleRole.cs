namespace Aerovant.Netcode;

/// <summary>A session of one, who is both its host and its player.</summary>
internal sealed class SingleRole(Runner runner) : Role
{
    private static readonly PlayerId OnlyPlayer = new(1);

    public override void BeginFrame()
    {
        if (runner.IsInSession)
            return;

        runner.BeginSession(OnlyPlayer, tick: 1);
        if (runner.IsInSession)
            runner.AddPlayer(OnlyPlayer);
    }
}
