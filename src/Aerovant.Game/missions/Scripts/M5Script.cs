namespace Aerovant.Game;

/// <summary>Mission 5: shoot down the two raiding aces and bomb the enemy's airfield, which two more guard.</summary>
public sealed class M5Script() : BaseDefenceScript(Achievements.MISSION5, "Mission 5 Completed")
{
    private const sbyte Bombs = 12;

    private HangarStatus? hangars;

    protected override void Init(MovingAirplane player)
    {
        Log.Error("start m5");
        LoadBombs(player, Bombs);
        player.AddDistanceObject(as3.Node);
        player.AddDistanceObject(as4.Node);
    }

    protected override void LaunchAces() => as1.Node.SetActive(true);

    protected override bool AdvanceToGoal()
    {
        Relieve(as1, as2);
        return IsDown(as1) && IsDown(as2) && (hangars ??= HangarsOf(EnemyAirfield))?.IsAirportDestroyed() == true;
    }
}
