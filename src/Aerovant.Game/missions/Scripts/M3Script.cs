/*
 * Gives the player 12 bombs on the first judged step and wins once the enemy airfield's
 * HangarStatus reports it destroyed.
 */
namespace Aerovant.Game;

/// <summary>Mission 3: bomb all eight hangars of the enemy's airfield, which one airplane guards.</summary>
public sealed class M3Script() : MissionScript(Achievements.MISSION3, "Mission 3 Completed")
{
    private const sbyte Bombs = 12;

    public Ctrl_Aircraft_FA s1 = null!;

    private HangarStatus? hangars;
    private bool inited;

    protected override void Judge(MovingAirplane player)
    {
        if (!inited)
            Init(player);

        // The lookup repeats until it finds the hangars and is then kept; a null result compares
        // as not true, so the mission goes on.
        if ((hangars ??= HangarsOf(EnemyAirfield))?.IsAirportDestroyed() != true)
            return;

        Log.Error("mission completed");
        Win();
    }

    private void Init(MovingAirplane player)
    {
        inited = true;
        Log.Error("start m3");
        LoadBombs(player, Bombs);
        player.AddDistanceObject(s1.Node);
    }
}
