/*
 * Casts a ray down on each simulated tick, keeps the floor it finds in currentlyObjectHit, and
 * then steps the wheels with the driver's torque and brake. EnableWheels must have filled
 * wheelsdata before the wheels can carry anything; on proxies it stays empty and the wheel loops
 * do nothing. The per-frame WatchForAirfield reads the floor through isAtFriendAirport and, once
 * the own driver has stopped there, delivers the envelope or calls SwitchToAirplane.
 */
namespace Aerovant.Game;

// What the vehicle stands on, the wheels that carry it, and the way back into an airplane from the own airfield.
public partial class TankEngineManager
{
    private const float GroundRayLift = 1;
    private const float GroundRayMetres = 2000;
    /// <summary>
    /// Lies far beyond the 2000 metres of the ray, so the first hit is nearer than this starting
    /// value.
    /// </summary>
    private const float FarthestGround = 9_000_000;
    private const float SlowestWheelTorque = 500;
    private const float StoppedKmh = 0.5f;
    private const int StopToSwitchSeconds = 2;
    private const string FirstWheelRoad = "wheel not connected to script!";

    // A tank's wheel anchors; a horse's legs and a motorbike's wheels are driven by their own controls instead.
    public Node? wheelFR, wheelFL, wheelBL, wheelBR;
    public Node? wheelML, wheelMR, wheelML2, wheelMR2;
    public float maxSteerAngle = 20;
    public float maxTorque = 10000;
    public float FullBrake = 25000;
    public JWheelDrive wheelDrive = JWheelDrive.All;

    /// <summary>
    /// Reused by each cast to spare an allocation per tick; entries past the returned count may be
    /// left over from an earlier cast.
    /// </summary>
    private readonly RayHit[] hit = new RayHit[10];
    /// <summary>
    /// Latches the switch, so that the airplane is asked for once only.
    /// </summary>
    private bool enteredPlane;
    private bool displayed;
    /// <summary>
    /// Holds back a second switch during the same stop; moving on the airfield clears it.
    /// </summary>
    private bool displayChoice;

    public WheelData[] wheelsdata { get; private set; } = [];

    public Node? wheelFRp => wheelFR;

    public Node? wheelFLp => wheelFL;

    public Node? wheelBLp => wheelBL;

    public Node? wheelBRp => wheelBR;

    public virtual bool isGrounded() => wheelsdata.Any(wheel => wheel.col.Exists() && wheel.col.isGrounded);

    /// <summary>What the vehicle stands on: a runway, a deck, water, or plain ground. Nothing at all below is the end of it.</summary>
    public void calculateTerrainPositionAndHitObject()
    {
        // Starts a metre up, so that a floor level with the vehicle's origin still lies below the
        // start of the ray.
        var origin = Node.Position + Vector3.Up * GroundRayLift;
        int count = Physics.RaycastAll(
            origin, Vector3.Down, hit, GroundRayMetres, 1 << MyGameManager.layerWater | 1 << MyGameManager.layerTerrain);
        if (count == 0)
        {
            // With the controls released, a miss keeps the last floor and does not crash the
            // vehicle.
            if (pcontrolReleased)
                return;

            height = 0;
            currentlyObjectHit = null;
            ForceCrash();
            return;
        }

        if (HasInputAuthority && !pcontrolReleased)
            Battle.Hub?.movingCharacter?.SetPositionInMap(origin, Node.EulerAngles.Y);
        // A null result here means plain ground, not a miss.
        currentlyObjectHit = StoodOn(hit.AsSpan(0, count));
    }

    /// <summary>
    /// Builds the ray-cast wheels in the order front, middle, back. Setting wheelML chooses the
    /// eight-wheel layout, which then needs the other three middle anchors as well.
    /// </summary>
    public virtual void EnableWheels()
    {
        if (IsProxy)
            return;

        bool frontDrive = wheelDrive is JWheelDrive.Front or JWheelDrive.All;
        bool backDrive = wheelDrive is JWheelDrive.Back or JWheelDrive.All;
        if (wheelML is null)
        {
            // The array must have its final length before SetWheelParams runs, which refuses an
            // empty one and takes the wheel mass from its length.
            wheelsdata = new WheelData[4];
            (wheelsdata[0], wheelsdata[1]) = (SetWheelParams(wheelFR!, 0, frontDrive), SetWheelParams(wheelFL!, 0, frontDrive));
        }
        else
        {
            wheelsdata = new WheelData[8];
            Node[] front = [wheelFR!, wheelFL!, wheelMR!, wheelML, wheelMR2!, wheelML2!];
            for (int i = 0; i < front.Length; i++)
                wheelsdata[i] = SetWheelParams(front[i], 0, frontDrive);
        }

        // The last two places are the back pair in both layouts, and only these wheels get a
        // steering angle; the others get 0.
        wheelsdata[^2] = SetWheelParams(wheelBR!, maxSteerAngle, backDrive);
        wheelsdata[^1] = SetWheelParams(wheelBL!, maxSteerAngle, backDrive);
    }

    public WheelData SetWheelParams(Node wheel, float maxSteer, bool motor)
    {
        // The length is read as a sign that EnableWheels has chosen a layout.
        if (wheelsdata.Length == 0)
            throw new InvalidOperationException(FirstWheelRoad);

        var holder = colliders.AddChild(new Node("WheelCollider") { Layer = MyGameManager.layerMyself, Tag = "myself" });
        holder.SetPose(wheel.Position, wheel.Rotation);
        // The mass keeps the total equal in both layouts: 4 wheels of 250 or 8 of 125 make 1000.
        var col = holder.Add(new MyWheelCollider
        {
            isTank = true,
            engine = this,
            carRigidbody = Body,
            suspensionDistance = 2,
            springStrength = 100,
            wheelDampingRate = 100,
            mass = wheelsdata.Length == 4 ? 250 : 125,
        });
        return new WheelData(wheel, holder, col, maxSteer, motor);
    }

    /// <summary>One tick of the wheels. They only push while the engine pulls and the brake is not full on.</summary>
    public void doPhysics()
    {
        // Both limits are strict: with the default full brake, 24999 and a torque of 501 or -501
        // step the wheels, while a brake of 25000 or a torque of 500 does not.
        bool turns = networkInput.brakeTorque < FullBrake && Math.Abs(networkInput.targetTorque) > SlowestWheelTorque;
        // The torques are written even when the wheels are not stepped, because Simulate
        // afterwards takes the engine's pitch from the first wheel's motorTorque.
        foreach (var wheel in wheelsdata)
        {
            (wheel.col.brakeTorque, wheel.col.motorTorque) = (networkInput.brakeTorque, networkInput.targetTorque);
            if (turns && wheel.col.Exists())
                wheel.col.MyFixedUpdate();
        }

        if (SmartFoxManager.debug)
            Log.Info($"motortorque:{networkInput.targetTorque}");
    }

    /// <summary>Whether the vehicle stands on its driver's own side's field; the host asks it too, so it goes by the driver's team.</summary>
    public bool isAtFriendAirport()
    {
        // Plain ground and a floor that no longer exists both end here.
        if (currentlyObjectHit.OrNull() is not { } floor)
            return false;

        // Without a driver's record the team is null and matches neither side, so no runway counts
        // as friendly.
        byte? team = userData?.Team;

        bool everyRunwayIsFriendly = userData?.gameType is GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert
            or GameTypeEnum.TeamAerovant;
        if (floor.Name == Battlefield.Runway)
            return everyRunwayIsFriendly || team == Teams.A;
        if (floor.Name == Battlefield.EnemyRunway)
            return everyRunwayIsFriendly || team == Teams.B;
        if (RoomNetwork.Current is not { carrierBegins: true } || Battle.Hub is not { } hub
            || floor.Tag is not ("carrierLeft" or "carrierRight"))
            return false;

        // The deck's tag must match that of a carrier that still exists and is a friend; a sunken
        // carrier's tag alone is not enough.
        return hub.carriers.Any(carrier => carrier.Exists() && carrier.IsFriend() && carrier.Node.Tag == floor.Tag);
    }

    public void SwitchToAirplane()
    {
        // Without a hub the latch stays open, so a later call can still make the switch.
        if (enteredPlane || Battle.Hub is not { } hub)
            return;

        // Set before the hub is called, so that a call arriving meanwhile turns back above.
        enteredPlane = true;
        if (hub.movingCharacter?.Node.Get<MovingCharacterAirplane>() is { } airplane)
        {
            Log.Info("reentering plane");
            hub.mmanager.ReenterAirplane(airplane);
        }
        else
        {
            Log.Info("restarting plane");
            hub.mmanager.Retry();
        }
    }

    /// <summary>The own driver who stops on his side's runway gets an airplane again, or delivers the envelope.</summary>
    protected void WatchForAirfield()
    {
        // Runs on every rendered frame, so the flags below keep the notice and the switch from
        // repeating.
        if (!HasInputAuthority || pcontrolReleased || pcrashed || !isAtFriendAirport())
            return;

        if (IsMovingOnAirfield)
        {
            // Driving on arms the switch for the next stop, whereas the notice is shown only once.
            displayChoice = false;
            if (!displayed)
            {
                displayed = true;
                Battle.Hub?.warnings.setText(Battle.Text("StopToSwitch"), Color.Red, StopToSwitchSeconds);
            }

            return;
        }

        // The envelope goes first: the switch is reached only on a frame when the driver carries
        // none.
        if (Battle.Controller is { } network && network.DoIHaveEnvelope())
        {
            network.SendEnvelopeCaptured();
        }
        else if (!displayChoice)
        {
            displayChoice = true;
            SwitchToAirplane();
        }
    }

    /// <summary>Whether the driver still moves, which keeps him from switching; a rider's stick tells it, a tank its speed.</summary>
    protected virtual bool IsMovingOnAirfield => speed > StoppedKmh;

    private static bool IsGround(Node node) => node.Tag is Battlefield.TerrainTag or "building";

    /// <summary>
    /// Picks the floor from hits in any order; null stands for plain ground. Water at 1 metre over
    /// ground at 3 gives the water whichever comes first, and ground at 1 over water at 3 gives
    /// null. Runways and decks are taken whatever their distance, and the later of them in the list
    /// wins.
    /// </summary>
    private Node? StoodOn(ReadOnlySpan<RayHit> hits)
    {
        Node? floor = null;
        float nearest = FarthestGround;
        foreach (var found in hits)
        {
            var (node, d) = (found.Node, found.Distance);
            if (IsGround(node))
            {
                // Nearer ground hides water found earlier, but does not displace a runway or a
                // deck.
                if (Battlefield.IsWater(floor) && d < nearest)
                    floor = null;
                // A negative distance counts as 0.
                nearest = Math.Min(nearest, Math.Max(d, 0));
            }
            else if (Battlefield.IsRunway(node))
            {
                floor = node;
            }
            else if (Battlefield.IsCarrier(node))
            {
                nearest = Math.Min(nearest, Math.Max(d, 0));
                floor = node;
            }
            else if (node.Layer == MyGameManager.layerWater && d < nearest)
            {
                nearest = Math.Min(nearest, Math.Max(d, 0));
                // Water fills only an empty place, so a runway or deck already found stays the
                // floor.
                floor ??= node;
            }
        }

        return floor;
    }

    /// <summary>One ray-cast wheel of the vehicle and the anchor that it was made at.</summary>
    public sealed record WheelData(Node wheel, Node colGo, MyWheelCollider col, float maxSteer, bool motor)
    {
        /// <summary>
        /// Removes the collider before the node that holds it, and leaves the visible wheel anchor
        /// alone.
        /// </summary>
        public void Destroy()
        {
            col.DestroyNow();
            colGo.DestroyNow();
        }
    }
}
