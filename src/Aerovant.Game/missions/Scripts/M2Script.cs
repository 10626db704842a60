namespace Aerovant.Game;

/// <summary>Mission 2: land on the enemy's airfield and come to a stop there.</summary>
public sealed class M2Script() : MissionScript(Achievements.MISSION2, "Mission 2 Completed")
{
    private const float StoppedSpeed = 2;

    private bool displayed;

    protected override void Judge(MovingAirplane player)
    {
        if (!player.isAtEnemyAirport())
        {
            displayed = false;
        }
        else if (player.getSpeed() <= StoppedSpeed)
        {
            Win();
        }
        else if (!displayed)
        {
            displayed = true;
            Warn("HitBrakes", Color.Red, 2);
        }
    }
}
