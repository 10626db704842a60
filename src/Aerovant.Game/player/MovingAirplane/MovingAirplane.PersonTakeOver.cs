/*
 * Moves control from the present vehicle to a spawned person, under a parachute or on foot. Both
 * entry methods keep one order: let go of the old controller, add the new one to the hub's node,
 * aim the camera target at the person's head, then switch the counters to the person's HUD. The
 * counters are read through movingCharacter, so it must be set before TakePersonHud runs. An
 * airplane left behind is either parked in airplaneReleased or held in destroyLater or
 * fallenAirplane until a delayed call despawns it.
 */
namespace Aerovant.Game;

// Handing the player over to his person: the pilot under the canopy, and the soldier on foot.
public sealed partial class MovingAirplane
{
    public const float PersonFieldOfView = 32;

    private const float FallenAirplaneSeconds = 15;
    private const float BailedOutDamping = 0.4f;
    private const float MedicYaw = 180;
    /// <summary>
    /// The ray down starts this far above the wanted point, so ground that lies a little higher
    /// than the point is still found.
    /// </summary>
    private const float SnapProbeRaise = 2;

    /// <summary>
    /// Vehicles already given up but not yet despawned. ToDestroy empties the whole list, so the
    /// first delayed call to fire takes every vehicle that is waiting, whatever delay it was added
    /// with.
    /// </summary>
    private readonly List<Node> destroyLater = [];
    private Node? fallenAirplane;

    /// <summary>The airplane that the player walked away from, parked where it stands.</summary>
    public Node? airplaneReleased { get; private set; }

    /// <summary>
    /// Bailing out leaves the airplane in the scene without its pilot for 15 seconds, while other
    /// vehicles go through DestroyCurrentMovingCharacter at once.
    /// </summary>
    private void InitMovingCharacterParachute(Node newchar)
    {
        if (movingCharacter is MovingCharacterAirplane airplane)
        {
            airplane.ReleaseControl();
            var body = airplane.propellerManager.getRigidbody();
            body.LinearDamping = BailedOutDamping;
            fallenAirplane = airplane.propellerManager.Node;
            CallLater(InvokeDestroyFallenAirplane, FallenAirplaneSeconds);
            // Cleared by hand, because this branch bypasses DestroyCurrentMovingCharacter, which
            // otherwise does it.
            movingCharacter = null;
        }
        else
        {
            DestroyCurrentMovingCharacter(destroyMovingCharacter: true, createReleasedAirplane: true, withoutwait: false);
        }

        var person = newchar.Require<ParachuteMovement>();
        var controller = Node.Add(new MovingCharacterParachuter(this, person) { soldier = person.soldier });
        sc.InitParachuter(newchar);
        movingCharacter = controller;
        SetTargetToFollow(person.oculusHead);
        TakePersonHud(controller);
    }

    /// <summary>
    /// A position of nearly zero length means that no place was given, and PlaceSoldier then
    /// chooses one. The old vehicle and the tank offer depend on how the player arrives: from a
    /// parachute, out of an airplane, or as the medic, who is treated as coming from a parachute.
    /// </summary>
    private void InitMovingCharacterFPS(Node newchar, Vector3 position)
    {
        // Must be read before the old controller goes: rotor is reached through movingCharacter,
        // which is null after DestroyCurrentMovingCharacter.
        var under = rotor.OrNull()?.currentlyObjectHit.OrNull();
        if (movingCharacter is not null)
            Log.Info($"taking over a soldier from {movingCharacter.GetType().Name} over:{under?.Name}");

        bool isMedic = SmartFoxManager.gameType == GameTypeEnum.SafeMedic && RoomNetwork.Current?.medicu == SmartFoxManager.PlayerId;
        bool fromParachute = isMedic || movingCharacter is MovingCharacterParachuter;
        bool creating = position.Length() < 1e-5f;
        bool tankAllowed = true;
        var previous = movingCharacter;
        // Stepping out of an airplane at a given position counts as creating, so the airplane can
        // be parked. On land the call below gets false, true, false and the airplane stays as
        // airplaneReleased. On water it gets true, true, true: the airplane goes after half a
        // second and no tank is offered.
        if (previous is MovingCharacterAirplane walkedOut && !creating && !fromParachute)
        {
            fromParachute = walkedOut.propellerManager.onwater;
            creating = true;
            tankAllowed = !walkedOut.propellerManager.onwater;
        }

        DestroyCurrentMovingCharacter(fromParachute, creating, withoutwait: fromParachute);

        var person = newchar.Require<ParachuteMovement>();
        var controller = Node.Add(new MovingCharacterFPS(this, person) { soldier = person.soldier });
        sc.InitFPS(newchar);
        if (person.soldier.GetInChildren<AnimationController>(includeInactive: true) is { } animation)
        {
            animation.controller = controller;
            controller.toppart = animation.toppart;
            animation.Enabled = true;
        }

        movingCharacter = controller;
        SetTargetToFollow(person.oculusHead);
        TakePersonHud(controller);
        PlaceSoldier(person, position, fromParachute, isMedic);
        OfferPopUpTank(controller, previous, under, fromParachute, tankAllowed, isMedic);
    }

    /// <summary>
    /// Chooses the point from three sources: the given position, else the person's own position
    /// after a parachute, else a spot 1.5 to the right and 1.5 behind the hub, about 2.1 units
    /// away, so that he does not start inside the airplane. The point is then dropped onto the
    /// surface below it; if the ray hits nothing, its height stays as it was.
    /// </summary>
    private void PlaceSoldier(ParachuteMovement person, Vector3 position, bool fromParachute, bool isMedic)
    {
        var body = person.Node;
        var yaw = isMedic ? MedicYaw : body.EulerAngles.Y;
        var point = body.Position;
        if (position.Length() >= 1e-5f)
            point = position;
        else if (!fromParachute)
            (point, yaw) = (Node.Position + (Node.Right - Node.Forward) * 1.5f, isMedic ? MedicYaw : Node.EulerAngles.Y);

        // The mask is inverted in the call, so the ray passes through these three layers and
        // cannot set the soldier on top of himself or another player.
        const int Ignored = 1 << MyGameManager.layerEnemyNonPlayer | 1 << MyGameManager.layerMyself | 1 << MyGameManager.layerEnemy;
        if (Physics.Raycast(point + Vector3.Up * SnapProbeRaise, Vector3.Down, out var hit, layers: ~Ignored, hitTriggers: true))
        {
            // On water he is raised so that his floating point, not his node, lies on the surface.
            // With the node at 10, the floating point at 9 and water at 3, the lift is 1 and the
            // node goes to 4.
            float lift = hit.Node.Layer == MyGameManager.layerWater ? person.Node.Position.Y - person.floatingPoint.Position.Y : 0;
            point.Y = hit.Point.Y + lift;
        }

        var rotation = Quaternion.Euler(0, yaw, 0);
        // The controller is given its pose in the parent's space, so world values are converted
        // when there is a parent and passed as they are when there is none.
        var parent = body.Parent;
        person.kcc.SetPositionAndRotation(
            parent is null ? point : parent.InverseTransformPoint(point),
            parent is null ? rotation : parent.Rotation.Inverted * rotation);
        person.kcc.lookLeftRight = body.EulerAngles;
    }

    private void OfferPopUpTank(
        MovingCharacterFPS controller, MovingCharacter? previous, Node? under, bool fromParachute, bool tankAllowed, bool isMedic)
    {
        bool tanksOn = SmartFoxManager.tanksEnabled && SmartFoxManager.isTankEnabled() && !controller.isAtCarrier(0);
        bool onCarrier = under?.Tag is "carrierLeft" or "carrierRight";
        // Arriving by parachute ends here, so no waiting airplane is handed to the controller on
        // this path.
        if (fromParachute)
        {
            if (previous is MovingCharacterAirplane && isMedic)
                controller.PopUpTank(RoomNetwork.MedicStart, add: true);
            else if (tanksOn && tankAllowed && !onCarrier)
                controller.PopUpTank(Vector3.Zero, add: true);
            return;
        }

        var mode = SmartFoxManager.gameType;
        // Each team gets a tank only at its own runway, 'a' at takeoff and 'b' at takeoffenemy; in
        // the two all-against-all modes either runway serves everybody.
        bool everyoneAnywhere = mode is GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert;
        if (isMedic)
            controller.PopUpTank(RoomNetwork.MedicStart, add: true);
        else if (tanksOn && under is { Name: "takeoff" } && !onCarrier && (everyoneAnywhere || SmartFoxManager.Team == 'a'))
            controller.PopUpTank(sc.getTankSpawnNearAirport(true), add: false);
        else if (tanksOn && tankAllowed && under is { Name: "takeoffenemy" } && !onCarrier && (everyoneAnywhere || SmartFoxManager.Team == 'b'))
            controller.PopUpTank(sc.getTankSpawnNearAirport(false), add: false);

        controller.SetWaitingAirplane(airplaneReleased);
    }

    private void TakePersonHud(MovingCharacter controller)
    {
        if (screenManager.hudManager.personHud is { } hud)
            TakeCountersOf(hud);
        controller.InitializeCharacter();
        if (!SmartFoxManager.IsMultiplayerAndConnected)
            return;

        fireText?.Text = $"{numberOfFires}";
        fireText?.Node.SetActive(true);
    }

    /// <summary>Lets go of the present controller and, by its kind, of its vehicle now or a little later.</summary>
    private void DestroyCurrentMovingCharacter(bool destroyMovingCharacter, bool createReleasedAirplane, bool withoutwait)
    {
        if (movingCharacter is not { } old)
            return;

        // The camera gets a lasting parent before anything is despawned, or it could go with the
        // old vehicle.
        screenManager.SetCamTrParent(Battlefield.Root);
        switch (old)
        {
            case MovingCharacterAirplane airplane:
                Log.Info($"releasing airplane destroy:{destroyMovingCharacter} park:{createReleasedAirplane}");
                ReleaseAirplane(airplane, destroyMovingCharacter, createReleasedAirplane, withoutwait);
                break;
            case MovingCharacterFPS soldier:
                soldier.ReleaseControl();
                soldier.tank?.Destroy();
                MyGameManager.Instance().Despawn(sc.currentPlane.OrNull());
                old.DestroyNow();
                targetToFollow.LocalRotation = Quaternion.Identity;
                break;
            default:
                old.ReleaseControl();
                MyGameManager.Instance().Despawn(sc.currentPlane.OrNull());
                old.DestroyNow();
                break;
        }

        movingCharacter = null;
    }

    /// <summary>
    /// Parks the airplane only when park is set and neither destroy nor withoutwait is. Otherwise
    /// withoutwait wins with 0.5 seconds, then park with 15, and with neither the delay is 1.5. A
    /// parked airplane is not put on the list, so no timer here removes it.
    /// </summary>
    private void ReleaseAirplane(MovingCharacterAirplane airplane, bool destroy, bool park, bool withoutwait)
    {
        const float QuickSeconds = 0.5f, SlowSeconds = 15, UsualSeconds = 1.5f;
        if (park && !destroy && !withoutwait)
        {
            airplane.SetStaticAirplane();
            airplaneReleased = airplane.propellerManager.Node;
            return;
        }

        airplane.ReleaseControl();
        destroyLater.Add(airplane.propellerManager.Node);
        CallLater(ToDestroy, withoutwait ? QuickSeconds : park ? SlowSeconds : UsualSeconds);
    }

    private void ToDestroy()
    {
        foreach (var vehicle in destroyLater)
            MyGameManager.Instance().Despawn(vehicle.OrNull());
        destroyLater.Clear();
    }

    private void InvokeDestroyFallenAirplane()
    {
        MyGameManager.Instance().Despawn(fallenAirplane.OrNull());
        fallenAirplane = null;
    }
}
