/*
 * Takes a unit as friend or enemy target, but both calls ignore it and return 0.
 */
namespace Aerovant.Game;

public partial class Ctrl_WingCommander_FA
{
    public int AddToFriendTarget(TargetBaseClass unit) => 0;

    public int AddToEnemyTarget(TargetBaseClass unit) => 0;
}
