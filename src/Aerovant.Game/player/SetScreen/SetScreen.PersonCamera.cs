namespace Aerovant.Game;

// The camera of the person's views: over the shoulder, turned by the look that the mouse gathers, frame by frame.
public sealed partial class SetScreen
{
    private const float CloseUpShare = 2.2f;
    private const float ShoulderLift = 0.15f;
    private const float ShoulderAsideNear = 0.3f;
    private const float ShoulderAsideFar = 0.2f;

    // Under the canopy the far view frames the pilot and his silk together: it turns about a point up his lines, from far
    // enough back, and never from above the canopy, where it would hide him.
    private const float CanopyPivotLift = 2.2f;
    private const float CanopyViewMetres = 16;
    private const float CanopyViewLowestPitch = -0.17f;

    /// <summary>Places the camera behind the person; false when the player is no person.</summary>
    private bool FollowPerson()
    {
        if (!hudManager.isFpsOrParachuteView() || Character?.rotor is not ParachuteMovement { spawned: true } person)
            return false;

        if (camTr.Parent != movingAirplane.Node.Parent)
            SetCamTrParent(movingAirplane.Node.Parent);
        var look = person.LookDirectionNow();
        camTr.Rotation = Quaternion.LookRotation(look, Vector3.Up);
        if (!closeUp && person is { isFPS: false, releaseParachute: false } && person.parachute.Exists())
        {
            AdjustCamPosition(target.Position + Vector3.Up * CanopyPivotLift - UnderCanopyOrbit(look, person) * CanopyViewMetres);
            return true;
        }

        float behind = closeUp ? maxDistance / CloseUpShare : maxDistance;
        float aside = closeUp ? ShoulderAsideNear : ShoulderAsideFar;
        AdjustCamPosition(target.Position - camTr.Forward * behind + target.Up * ShoulderLift + target.Right * aside);
        if (closeUp == airplayer.display)
            hudManager.setCloseUp(closeUp);
        return true;
    }

    /// <summary>The look's way, but never pointing down by more than a little, so that the camera stays below the silk.</summary>
    private static Vector3 UnderCanopyOrbit(Vector3 look, ParachuteMovement person)
    {
        var level = look with { Y = 0 };
        if (level.LengthSquared() < 1e-6f)
            level = person.Node.Forward with { Y = 0 };
        if (level.LengthSquared() < 1e-6f)
            return Vector3.Forward;

        float up = MathF.Max(look.Normalized.Y, CanopyViewLowestPitch);
        return level.Normalized * MathF.Sqrt(1 - up * up) + Vector3.Up * up;
    }
}
