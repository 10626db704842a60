/*
 * Builds the four wheel colliders and runs them. SetWheels decides whether they work and how they
 * brake and steer, and must come before RollOnWheels, which steps them and derives grounded and
 * the deck that the airplane stands on. RestOnWheels does both in that order when no input has
 * come. The change from airborne to grounded leads to TouchDown, which plays the skid here and has
 * the host pass it on to the proxies.
 */
namespace Aerovant.Game;

// The four wheels that carry the airplane on the ground, and the sound of their touching down.
public sealed partial class PropellerManager
{
    private const float WheelsActiveBelowMetres = 5;
    private const float MainSpring = 5050;
    private const float TailSpring = 5000;
    private const float SpringPerKmh = 40;
    private const float MostAddedSpring = 2000;
    private const float SlowestSkidKmh = 10;
    private const float LeastSkidSinkMetres = 0.01f;
    private const float SkidPauseSeconds = 1;

    public Node wheelFR = null!;
    public Node wheelFL = null!;
    public Node wheelBR = null!;
    public Node wheelBL = null!;
    public float maxSteerAngle = 30;
    public float brakeTorque = 1000;

    /// <summary>Only on airplanes that leave their wheels behind.</summary>
    public WheelDrop? wheelDrop;

    private WheelData[] wheels = [];
    /// <summary>
    /// With -1 the first contact shows no sinking, since -1 minus a height of zero or more is
    /// negative, so an airplane that starts on the ground does not skid.
    /// </summary>
    private float prevHeight2 = -1;
    private double nextAudio;
    private Node? skid;
    private int skidToPlay;

    /// <summary>A wheel touched the ground in the last tick.</summary>
    public bool grounded { get; private set; }

    [Rpc(From.StateAuthority, To.Proxies)]
    public partial void RPC_PlayWheelAudio();

    private void HandlePlayWheelAudio()
    {
        Log.Info("play wheel audio");
        PlaySkid();
    }

    private void BuildWheels() =>
        wheels = [BuildWheel(wheelFR, isMain: true), BuildWheel(wheelFL, isMain: true), BuildWheel(wheelBR, false),
            BuildWheel(wheelBL, false)];

    private WheelData BuildWheel(Node? anchor, bool isMain)
    {
        if (anchor is null)
            throw new InvalidOperationException("wheel not connected to script!");
        // Lifts the anchor itself, and has to do so before the collider's node copies its position
        // below.
        if (isMain)
            anchor.LocalPosition += new Vector3(0, 0.02f, 0);

        var node = colliders.AddChild(new Node("WheelCollider") { Layer = MyGameManager.layerEnemy, Tag = "enemy" });
        node.SetPose(anchor.Position, anchor.Rotation);

        // A bumper, for a blow that the springs cannot take.
        node.Add(new SphereCollider { Radius = 0.2f, Center = Vector3.Up });

        // The front pair is fixed and the back pair steers. RollOnWheels knows a main wheel by a
        // maxSteer of 0, so a maxSteerAngle of 0 would give the back wheels the main spring too.
        float maxSteer = isMain ? 0 : maxSteerAngle;
        return new WheelData(
            node.Add(new MyWheelCollider
            {
                engine = this,
                carRigidbody = Body,
                wheelDampingRate = 500,
                mass = 25,
                suspensionDistance = isMain ? 0.6f : 0.4f,
                springStrength = isMain ? MainSpring : TailSpring,
                steerEnabled = maxSteer > 0,
            }),
            maxSteer);
    }

    private void DestroyWheels()
    {
        wheelsenabled = false;
        foreach (var wheel in wheels)
            wheel.Destroy();
        wheels = [];
        // The cached collider list may still hold the wheels just destroyed.
        InitFrontWheels();
    }

    private void SetWheels(float steer)
    {
        // Wheels work only near the ground, with the gear not up and the take-off wheels not yet
        // dropped.
        bool enabled = height < WheelsActiveBelowMetres && CurrentGearDirection != GearDirection.Up
            && !(wheelDrop is not null && droppedWheel);
        // An airplane whose controls were let go brakes by itself.
        float braking = networkInput.brake || controlReleased ? brakeTorque : 0;
        wheelsenabled = enabled;
        foreach (var wheel in wheels)
        {
            wheel.DisableWheel(!enabled);
            wheel.col.brakeTorque = braking;
            wheel.col.steerAngle = steer * wheel.maxSteer;
        }
    }

    private void RollOnWheels()
    {
        bool touches = false;
        Body? underfoot = null;
        // Disabled wheels are not stepped, so grounded becomes false and the holder NoHolder.
        foreach (var (wheel, maxSteer) in wheelsenabled ? wheels : [])
        {
            // The main springs stiffen with speed: 5050 at rest, 6250 at 30 km/h, and 7050 from 50
            // km/h on. The tail springs keep their 5000.
            if (maxSteer == 0)
                wheel.springStrength = Math.Min(speed * SpringPerKmh, MostAddedSpring) + MainSpring;

            wheel.MyFixedUpdate();
            // The first wheel that stands on a body decides the deck, in the order of BuildWheels.
            underfoot ??= wheel.hitRigidbody;
            touches |= wheel.isGrounded;
        }

        // Must run before grounded and prevHeight2 are overwritten, since it compares this tick
        // with the last.
        if (touches && !grounded)
            TouchDown();

        carrierParented = HolderOf(underfoot?.Node);
        grounded = touches;
        prevHeight2 = height;
    }

    /// <summary>Without its springs an airplane would sink into the runway whenever its pilot's input is late.</summary>
    private void RestOnWheels()
    {
        SetWheels(steer: 0);
        RollOnWheels();
    }

    /// <summary>
    /// A carrier without the left carrier's tag counts as the right one; any other body holds
    /// nobody.
    /// </summary>
    private static int HolderOf(Node? deck) => deck switch
    {
        null => NoHolder,
        { Tag: Battlefield.ZeppelinTag } => ZeppelinHolder,
        { Tag: Battlefield.LeftCarrierTag } => LeftCarrierHolder,
        _ => Battlefield.IsCarrier(deck) ? RightCarrierHolder : NoHolder,
    };

    private void TouchDown()
    {
        // Sinking from 1.000 to 0.995 is too gentle to be heard; from 1.00 to 0.95 is enough. Real
        // time spaces the sounds, so ticks simulated again within the second stay silent.
        if (crashed || speed <= SlowestSkidKmh || prevHeight2 - height <= LeastSkidSinkMetres || Clock.RealTime <= nextAudio)
            return;

        PlaySkid();
        // The host alone sends it, and to proxies only; the pilot's peer has played its own just
        // above.
        if (HasStateAuthority)
            RPC_PlayWheelAudio();
        nextAudio = Clock.RealTime + SkidPauseSeconds;
    }

    private void PlaySkid()
    {
        if (!SmartFoxManager.Instance.listenFX || !Battlefield.IsPlayerPeer)
            return;

        skid = skid.OrNull() ?? Battlefield.Instantiate("preAirplaneSkid", Battlefield.Root);
        if (skid?.GetAll<SoundSource>() is not { Length: > 0 } sources)
            return;

        skid.Position = Node.Position;
        // Takes the sources in turn: with two of them 0, 1, 0, 1.
        Battlefield.PlayEffect(sources[skidToPlay++ % sources.Length]);
    }
}
