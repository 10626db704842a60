namespace Aerovant.Game;

// The camera of the horse's and the motorbike's views: behind and above the rider, along the look that he turns.
public sealed partial class SetScreen
{
    private const float RiderLift = 1.2f;
    private const float RiderNearShare = 2.5f;

    /// <summary>Places the camera behind the rider; false when the player rides nothing.</summary>
    private bool FollowRider()
    {
        if (!(hudManager.isHorseView() || hudManager.isBikeView()) || Character is not MovingCharacterRider { HasVehicle: true } rider)
            return false;

        var look = rider.GetLookDirection();
        if (look == Vector3.Zero)
            return false;

        if (camTr.Parent != movingAirplane.Node.Parent)
            SetCamTrParent(movingAirplane.Node.Parent);
        camTr.Rotation = Quaternion.LookRotation(look, Vector3.Up);
        float behind = closeUp ? maxDistance / RiderNearShare : maxDistance;
        AdjustCamPosition(target.Position - camTr.Forward * behind + Vector3.Up * RiderLift);
        if (closeUp == airplayer.display)
            hudManager.setCloseUp(closeUp);
        return true;
    }
}
