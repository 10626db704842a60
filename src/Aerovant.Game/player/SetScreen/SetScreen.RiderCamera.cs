namespace Aerovant.Game;

// The camera of the horse's and the motorbike's views: behind and above the rider, along the look that he turns.
public sealed partial class SetScreen
{
    private const float RiderLift = 0.6f;
    private const float RiderNearShare = 1.5f;

    // The view looks a little down on the rider, so that he and his mount stand in the lower half of the picture.
    private const float RiderViewDipDegrees = 5;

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
        camTr.Rotation = Quaternion.LookRotation(look, Vector3.Up) * Quaternion.Euler(RiderViewDipDegrees, 0, 0);
        float behind = closeUp ? maxDistance / RiderNearShare : maxDistance;
        AdjustCamPosition(target.Position - camTr.Forward * behind + Vector3.Up * RiderLift);
        if (closeUp == airplayer.display)
            hudManager.setCloseUp(closeUp);
        return true;
    }
}
