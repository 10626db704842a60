namespace Aerovant.Game;

/// <summary>Gives the escorted airplane the nodes below this one as its route.</summary>
public sealed class mailWayPoints : Component
{
    public SeekProtection seekProtection = null!;

    protected override void OnStart()
    {
        // The airplane puts its own first waypoint ahead of these.
        seekProtection.EnsureStarted();
        seekProtection.AddTransforms(Node.Tree().Skip(1));
    }
}
