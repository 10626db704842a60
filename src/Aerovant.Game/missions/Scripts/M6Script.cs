/*
 * Compares the player's distance from the allied airplane with two limits on each step, and ends
 * the mission on arrival, on a crash or on straying too far. Init runs once, before the first
 * test, and gives the attackers both airplanes to chase.
 */
namespace Aerovant.Game;

/// <summary>Mission 6: keep an allied airplane alive, and stay near it, until it reaches the end of its route.</summary>
public sealed class M6Script() : MissionScript(Achievements.MISSION6, "Mission 6 Completed")
{
    private const sbyte Bombs = 2;
    private const float ScatterMetres = 500;
    private const float WarningMetres = 1000;
    private const float LostMetres = 1700;

    public SeekSteer s1 = null!;
    public SeekSteer s2 = null!;
    public SeekSteer s3 = null!;
    public SeekSteer s4 = null!;
    public SeekProtection allied = null!;

    private bool inited;
    private bool displayedText;

    protected override void Judge(MovingAirplane player)
    {
        if (!inited)
            Init(player);

        // Arrival is tested first, so it wins even if the player is beyond the limit in that step.
        if (allied.IsProtected())
        {
            Win();
            return;
        }

        float distance = Vector3.Distance(player.Node.Position, allied.Node.Position);
        // The flag is not reset, so the warning comes once per mission: 1200 m warns, 1800 m
        // loses.
        if (!displayedText && distance > WarningMetres)
        {
            displayedText = true;
            Warn("TooFarFromCarrier", Color.Red, 2);
        }

        if (allied.crashed || distance > LostMetres)
            Lose();
    }

    private void Init(MovingAirplane player)
    {
        inited = true;
        Log.Error("start m6");
        LoadBombs(player, Bombs);
        player.AddDistanceObject(s3.Node);
        player.AddDistanceObject(s4.Node);

        foreach (SeekSteer attacker in new[] { s1, s2 })
            attacker.Node.Position += Vector3.Right * Rng.Range(-ScatterMetres, ScatterMetres);
        // With both in the list, getClosestTarget lets each attacker switch to whichever is
        // nearer.
        foreach (SeekSteer attacker in new[] { s1, s2, s3, s4 })
            attacker.targets.AddRange(player.Node, allied.Node);
    }
}
