namespace Aerovant.Game;

// The camera of the person's views: over the shoulder, turned by the look that the mouse gathers, frame by frame.
public sealed partial class SetScreen
{
    private const float CloseUpShare = 2.2f;
    private const float ShoulderLift = 0.15f;
    private const float ShoulderAsideNear = 0.3f;
    private const float ShoulderAsideFar = 0.2f;

    /// <summary>Places the camera behind the person; false when the player is no person.</summary>
    private bool FollowPerson()
    {
        if (!hudManager.isFpsOrParachuteView() || Character?.rotor is not ParachuteMovement { spawned: true } person)
            return false;

        if (camTr.Parent != movingAirplane.Node.Parent)
            SetCamTrParent(movingAirplane.Node.Parent);
        camTr.Rotation = Quaternion.LookRotation(person.LookDirectionNow(), Vector3.Up);
        float behind = closeUp ? maxDistance / CloseUpShare : maxDistance;
        float aside = closeUp ? ShoulderAsideNear : ShoulderAsideFar;
        AdjustCamPosition(target.Position - camTr.Forward * behind + target.Up * ShoulderLift + target.Right * aside);
        if (closeUp == airplayer.display)
            hudManager.setCloseUp(closeUp);
        return true;
    }
}
