/*
 * Carries a target's pilot level, hit points, bomb count and destroyed signal as plain fields; an
 * unset level reads as Random, the enum's zero value.
 */
namespace Aerovant.Game;

public partial class Ctrl_Aircraft_FA : TargetBaseClass
{
    public PilotLevel level_Pilot;
    public float hitpoint;
    public int amount_Bomb;
    public int signal_IsDestroyed;

    public enum PilotLevel { Random, Recruit, Middle, Ace }
}
