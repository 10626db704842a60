namespace Aerovant.Game;

/// <summary>The ids that hits carry for the targets that belong to the scene and not to a player.</summary>
public static class SendHitHandler
{
    public const int CARRIERLEFT = -5;
    public const int CARRIERRIGHT = -7;
    public const int BALLOON = -5;
    public const int SUBMARINE = -4;
    public const int TRAIN = -3;
    public const int BOMBER = -2;
    public const int ZEP = -1;

    public const int HITTYPEPlane = (int)HitType.Plane;
    public const int HITTYPETank = (int)HitType.Tank;
    public const int HITTYPEStaticPlane = (int)HitType.StaticPlane;
    public const int HITTYPEStaticTank = (int)HitType.StaticTank;
}
