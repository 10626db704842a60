/*
 * Declares how a flag is taken, dropped, returned and captured, leaving the behaviour to
 * subclasses; Drop alone accepts a null carrier.
 */
namespace Aerovant.Game;

/// <summary>A flag to capture.</summary>
public abstract partial class FlagController : ModeObject
{
    /// <summary>This is team A's flag.</summary>
    public bool friendFlag;

    public abstract void Pickup(UserData carrier);

    public abstract void Drop(UserData? carrier);

    public abstract void DropFlagAtWorldPosition();

    public abstract void FlagCapturedMoveToBase(Node house);

    public abstract void FlagReturned();

    public abstract void FastTrail();
}
