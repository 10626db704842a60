namespace Aerovant.Game;

/// <summary>Mission 7: bring down the zeppelin and its four aces before it has bombed the player's airfield flat.</summary>
public sealed class M7Script() : BaseDefenceScript(Achievements.MISSION7, "You've been promoted to Captain!")
{
    public ZepellinWay zeppelin = null!;

    protected override void Init(MovingAirplane player)
    {
        Log.Error("start m7");
        LoadBombs(player, 0);
    }

    protected override void LaunchAces()
    {
        foreach (Ctrl_Aircraft_FA ace in new[] { as1, as2, as3, as4 })
            ace.Node.SetActive(true);
    }

    protected override bool AdvanceToGoal() => IsDown(as1) && IsDown(as2) && IsDown(as3) && IsDown(as4) && zeppelin.crashed;
}
