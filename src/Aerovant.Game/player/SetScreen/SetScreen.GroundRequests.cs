namespace Aerovant.Game;

// Leaving the airplane: asking the host for a parachute, a soldier on foot or a ground vehicle.
public sealed partial class SetScreen
{
    private const short UnlimitedShells = 10000;
    private const float PersonHitPoints = 1;
    private const float OnFootCameraDistance = 10;
    private const float ProbeHeight = 2;
    private const float BailOutProbeLength = 55;
    private const float GroundProbeLength = 10000;
    private const float StepAside = 1.5f;

    /// <summary>The carrier of the last bail-out, and when it was: whoever lands within moments goes straight on foot.</summary>
    public int tempCarrierId { get; private set; }

    public double jumpedWhen { get; private set; }

    private Node Marker => airplayer.airplane;

    public void InitTank()
    {
        if (RetriedBecauseDead())
            return;

        var index = SmartFoxManager.tankIndex;
        Log.Info($"inittank, the only place where we spawn a tank:{index}");
        airplayer.PositionTank(index);
        if (SmartFoxManager.findTankIndex(index) is not { } row || BeginRequest() is not { } room)
            return;

        var (kind, pilot) = ((TankType)row.tanktype, (byte)SmartFoxManager.pilotIndex);
        if (kind is TankType.Horse or TankType.Bike)
        {
            var rounds = (short)SmartFoxManager.getParachuterMaxArm();
            room.RPC_SpawnTank(index, kind, row.package, pilot, Marker.Position, Marker.Rotation, rounds, rounds, 0, 0, 0, 0, 0);
            return;
        }

        room.RPC_SpawnTank(
            index, kind, row.package, pilot, Marker.Position, Quaternion.Euler(Marker.EulerAngles - new Vector3(0, 90, 0)),
            UnlimitedShells, UnlimitedShells, SmartFoxManager.getTankMaxDistance(index), SmartFoxManager.getTankMaxDamage(index),
            SmartFoxManager.getTankMaxReload(index), SmartFoxManager.getTankMaxMan(index), SmartFoxManager.getTankMaxSpeed(index));
    }

    public void InitParachuter(int carrierId)
    {
        tempCarrierId = carrierId;
        if (carrierId >= 0)
            jumpedWhen = Clock.Time;
        if (Airplane is not { } airplane)
        {
            EndJumpInitParachuter();
            return;
        }

        var overhead = airplane.Node.Position + Vector3.Up * ProbeHeight;
        // The camera's own collider rides at the pilot's eye, and is no roof over him.
        var ignored = ShowHideAirplane.VehicleLayers | 1 << MyGameManager.layerTransparentFX;
        var found = Physics.Raycast(overhead, Vector3.Down, out var hit, BailOutProbeLength, ~ignored);
        Log.Error($"height:{hit.Distance}");
        MoveCameraFar(false);
        if ((found && hit.Distance < 1) || airplane.onwater)
            airplane.MoveOutPlane();
        else
            airplane.Jump();
    }

    public void EndJumpInitParachuter()
    {
        airplayer.SetParachuterPosition();
        var (full, left) = PistolRounds();
        BeginRequest()?.RPC_SpawnParachuter(
            SmartFoxManager.pilotIndex, MyInputManager.isOculus, Marker.Position, Marker.Rotation,
            full, left, PersonHitPoints, PersonHitPoints);
    }

    public void WalkFromPlane()
    {
        if (Airplane is not { } airplane)
            return;

        maxDistance = OnFootCameraDistance;
        MoveCameraFar(false);
        airplane.MoveOutPlane();
    }

    public void EndMoveOutPlane()
    {
        Log.Info("endmoveoutplane");
        InitFPS(Marker.Position + Marker.Right * ClearOfTheRightWing() - Marker.Forward * StepAside, false);
    }

    /// <summary>
    /// How far right of its middle the pilot steps down: past the tip of the wing, or he would stand among its struts and booms
    /// and be back in his seat at the first step that he takes.
    /// </summary>
    private float ClearOfTheRightWing()
    {
        float reach = 0;
        foreach (var part in Airplane?.GetColliders() ?? [])
        {
            if (!part.Enabled || part.IsTrigger)
                continue;

            var (box, right) = (part.Bounds, Marker.Right);
            var across = Vector3.Abs(right) * box.Extents;
            reach = MathF.Max(reach, Vector3.Dot(box.Center - Marker.Position, right) + across.X + across.Y + across.Z);
        }

        return MathF.Max(StepAside, reach + StepAside);
    }

    public void Medic(Vector3 pos) => InitFPS(pos, false);

    public void Teleport(Vector3 pos)
    {
        Log.Info("SetScreen.Teleport");
        InitFPS(pos, true);
    }

    /// <summary>Asks for a soldier at a point; the zero point means the ground under the present vehicle.</summary>
    public void InitFPS(Vector3 pos, bool teleportingToBomber)
    {
        if (RetriedBecauseDead())
            return;

        var position = pos.Normalized == Vector3.Zero ? GroundUnder(Marker.Position) : pos;
        Log.Info($"initfps only place to spawn a walking soldier FPS, pos:{pos} but it will be:{position}");
        var (full, left) = PistolRounds();
        BeginRequest()?.RPC_SpawnFPS(
            SmartFoxManager.pilotIndex, MyInputManager.isOculus, position, airplayer.targetTransform.Rotation,
            full, left, PersonHitPoints, PersonHitPoints, true, teleportingToBomber);
    }

    private static (short Full, short Left) PistolRounds()
    {
        var full = (short)SmartFoxManager.getParachuterMaxArm();
        return (full, SmartFoxManager.MySelf?.fpsGunInitCount is { } left and not -1 ? (short)left : full);
    }

    private static Vector3 GroundUnder(Vector3 point)
    {
        var ground = WallLayers | 1 << MyGameManager.layerWater;
        return Physics.Raycast(point + Vector3.Up * ProbeHeight, Vector3.Down, out var hit, GroundProbeLength, ground)
            ? hit.Point
            : point;
    }

    private bool RetriedBecauseDead()
    {
        if (!movingAirplane.IsDead())
            return false;

        missionManager.mmanager.Retry();
        return true;
    }
}
