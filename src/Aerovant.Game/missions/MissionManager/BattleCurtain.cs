namespace Aerovant.Game;

/// <summary>
/// The loading panel between the hangar and the battle. Until the player's first vehicle is his, the battle scene's
/// camera looks at a world still being laid out, so the panel stays up until then; or until the round ends first, or the
/// load is given up, so that nobody is left behind it.
/// </summary>
public sealed class BattleCurtain : Component
{
    private const double LongestSeconds = 30;

    private double raisedAt;

    public void Raise()
    {
        raisedAt = Clock.RealTime;
        Node.SetActive(true);
    }

    public void Lower() => Node.SetActive(false);

    protected override void OnUpdate()
    {
        if (BattleShows || Clock.RealTime - raisedAt > LongestSeconds)
            Lower();
    }

    private static bool BattleShows =>
        MyGameManager.Instance().getSetScreen()?.movingAirplane is { movingCharacter: { HasVehicle: true, Spawning: false } }
        || MySpawner.roomNetwork.OrNull() is { IsSpawned: true, gameoverTime: true };
}
