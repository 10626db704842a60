/*
 * Works out and applies a motorbike's drive, and shows and sounds it. Initialize comes first:
 * until it sets myRigidbody, calculateValues and RenderLightsAndAudio return at once.
 * calculateValues turns accel and steer into gear, revolutions, torques and steering angle, each
 * call building on the last one's smoothed values. On the tick, BikeEngineManager.doPhysics
 * overwrites the torques and steering angle with the record's before doPhysics here passes them to
 * the wheel colliders in myWheels. RenderLightsAndAudio turns the visual wheels and bars and mixes
 * the engine loops.
 */
namespace Aerovant.Game;

/// <summary>Which visual wheels and axles a motorbike has, and which of them the engine drives.</summary>
public sealed class ConnectWheel
{
    public Node? wheelFront;
    public Node? wheelBack;
    public Node? wheelSide;
    public Node? AxleFront;
    public Node? AxleBack;
    public Node? AxleSide;
    public bool frontWheelDrive;
    public bool backWheelDrive = true;
    public bool sideWheelDrive;
}

public sealed class BikeWheels
{
    public ConnectWheel wheels = new();
}

/// <summary>The engine's three loops: ticking over, pulling low, and screaming high.</summary>
public sealed class BikeSounds
{
    public SoundSource? IdleEngine;
    public SoundSource? LowEngine;
    public SoundSource? HighEngine;
}

/// <summary>How one motorbike is tuned.</summary>
public sealed class BikeSetting
{
    public Node? bikeSteer;
    public float bikePower = 120;
    public float brakePower = 8000;
    public float maxSteerAngle = 30;
    public float shiftDownRPM = 1500;
    public float shiftUpRPM = 4000;
    public float idleRPM = 700;
    public bool automaticGear = true;

    /// <summary>Ratios; the first is reverse.</summary>
    public float[] gears = [-10, 9, 6, 4.5f, 3, 2.5f];

    public float LimitBackwardSpeed = 60;
    public float LimitForwardSpeed = 220;
}

/// <summary>One visual wheel and the axle that it turns on.</summary>
public sealed class WheelComponent
{
    public Node? wheel;
    public Node? axle;
    public float rotation;
    public float maxSteer;
    public bool drive;
    public Vector3 startPos;
    public float originalY;
}

/// <summary>
/// The motorbike's drive: an automatic gearbox, the engine's revolutions, a torque curve, steering that narrows with speed,
/// and the brake. The rider's own peer works out the torques from his stick; every peer with his record applies them to
/// the wheels; every peer turns the visual wheels and the bars and plays the engine.
/// </summary>
public sealed class BikeControl : Component
{
    /// <summary>The engine's revolutions never go past this; the drive drops them back when they would.</summary>
    public const float MostRpm = 5500;

    /// <summary>The gear-change sound's timer as a shift down sets it, the longer of the two.</summary>
    public const float LongestShiftTimer = 2;

    private const float UpShiftTimer = 1;
    private const float RpmAfterLimit = 5200;
    private const float WheelRpmPerKmh = 10.61f;
    private const float KmhPerMetrePerSecond = 3.6f;
    private const float TorqueBoost = 1.5f;
    /// <summary>
    /// The last index of the 22-entry efficiencyTable. The clamp to it is needed at the top: 5500
    /// rpm / 250 is 22, one past the end.
    /// </summary>
    private const int HighestBand = 21;
    /// <summary>
    /// The inverse of SteerOnWheels, 1 / 0.7: a steerAngle of 30 degrees puts 21 on the wheel and
    /// 30 again on the bars.
    /// </summary>
    private const float HandlebarUndoesWheel = 1.4285715f;
    private const float SteerOnWheels = 0.7f;

    // While the throttle is open a wheel keeps this share of its last torque and takes on the gear's, so the torque settles
    // at the gear's divided by what is let go.
    private const float KeptTorqueShare = 0.9f;

    /// <summary>
    /// The physics colliders, apart from the visual wheels below. The first is also read back: its
    /// motorTorque feeds the next torque and its steerAngle turns the bars.
    /// </summary>
    public MyWheelCollider[] myWheels = [];
    public BikeWheels bikeWheels = new();
    public BikeSounds bikeSounds = new();
    public BikeSetting bikeSetting = new();
    public bool isSideCar;

    public float steer;
    public float accel;
    public bool Backward;
    public float curTorque = 100;
    public float efficiencyTableStep = 250;
    public float shiftDelay;
    public float shiftTime;
    public byte currentGear;
    public bool NeutralGear = true;
    public float motorRPM;
    public float wantedRPM;
    public float Pitch;
    public float PitchDelay;
    public Body? myRigidbody;
    public Quaternion SteerRotation = Quaternion.Identity;
    public float brakeTorque;
    public float motorTorque;
    public float steerAngle;

    public readonly float[] efficiencyTable =
        [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f,
         0.2f, 0.1f, 0.05f];

    private bool pCrash;
    private bool enginePlaying;

    public WheelComponent[] wheels { get; private set; } = [];

    /// <summary>The most torque that the drive can put on a wheel either way, in the strongest gear at the best revolutions.</summary>
    public float MostMotorTorque
    {
        get
        {
            float strongestGear = 0;
            foreach (float ratio in bikeSetting.gears)
                strongestGear = Math.Max(strongestGear, Math.Abs(ratio));
            // With the default tuning reverse is the strongest gear, so this is 120 * 10 * 1.0 *
            // 1.5 / 0.1 = 18000.
            return bikeSetting.bikePower * strongestGear * efficiencyTable.Max() * TorqueBoost / (1 - KeptTorqueShare);
        }
    }

    /// <summary>How far the rider's record may take this drive; the aim is kept where the host last had it.</summary>
    public BikeReach Reach(Vector3 keptTarget) => new(MostMotorTorque, bikeSetting.brakePower, bikeSetting.maxSteerAngle,
        (byte)Math.Max(0, bikeSetting.gears.Length - 1), SteerRotation, keptTarget);

    public BikeEngineManager propeller => field ??= Node.Require<BikeEngineManager>();

    /// <summary>Whether the brake is held: the bike's networked brake.</summary>
    public bool brake { get => propeller.brake; set => propeller.brake = value; }

    public float speed => propeller.speed;

    public bool grounded => myWheels.Any(wheel => wheel.Exists() && wheel.isGrounded);

    public bool crash
    {
        get => pCrash;
        set
        {
            if (value == pCrash)
                return;

            pCrash = value;
            EnableDisableWheels(!value);
        }
    }

    private static float Now => (float)Clock.Time;

    public void Initialize(Body rb, bool enableWheels)
    {
        // Without the automatic gearbox NeutralGear stays as it was, true by default, and
        // DriveTorque gives 0 while it is true.
        if (bikeSetting.automaticGear)
            NeutralGear = false;
        // The bars' rest pose, to be read before any steering turns them; TurnBars adds each
        // steering angle to it.
        SteerRotation = bikeSetting.bikeSteer?.LocalRotation ?? Quaternion.Identity;
        var w = bikeWheels.wheels;
        wheels = isSideCar
            ? [Visual(w.wheelFront, w.AxleFront, w.frontWheelDrive, bikeSetting.maxSteerAngle), Visual(w.wheelBack, w.AxleBack, w.backWheelDrive, 0),
               Visual(w.wheelSide, w.AxleSide, w.sideWheelDrive, 0)]
            : [Visual(w.wheelFront, w.AxleFront, w.frontWheelDrive, bikeSetting.maxSteerAngle), Visual(w.wheelBack, w.AxleBack, w.backWheelDrive, 0)];
        myRigidbody = rb;
        EnableDisableWheels(enableWheels);
    }

    /// <summary>Turns the rider's stick into gear, revolutions, torques and the steering angle.</summary>
    public void calculateValues()
    {
        if (myRigidbody is null)
            return;

        float v = speed < 0.01f ? 0 : speed;
        if (bikeSetting.automaticGear)
            ChooseGear(v);

        if (v < 1)
            Backward = true;
        if (currentGear != 0)
            Backward = false;
        // In reverse, pulling back becomes positive throttle and pushing forward becomes braking;
        // the limit is 100 km/h with the default ratio of -10. accel is flipped in place, so it
        // must be set afresh before each call, and ChooseGear has to see it unflipped, above.
        if (currentGear == 0 && Backward && v < -10 * bikeSetting.gears[0])
            accel = -accel;

        // Closes a tenth of the gap to accel * 5500 each call: full throttle from 0 gives 550,
        // then 1045.
        wantedRPM = accel * MostRpm * 0.1f + wantedRPM * 0.9f;
        bool braking = brake || accel < 0;
        brakeTorque = braking ? bikeSetting.brakePower : 0;
        float w = myRigidbody.Velocity.Length() * KmhPerMetrePerSecond * WheelRpmPerKmh;
        float shares = 0;
        int driving = 0;
        foreach (var wheel in wheels)
        {
            if (!wheel.drive)
                continue;

            // Neutral, or a brake held in reverse or first, revs by the throttle alone; otherwise
            // the engine is tied to road speed.
            shares += NeutralGear ? 2 * bikeSetting.idleRPM * accel
                : brake && currentGear <= 1 ? bikeSetting.idleRPM * accel
                : w;
            driving++;
        }

        // With 0 wanted, DriveTorque gives no torque while the bike is moving, so the engine does
        // not push against the brakes.
        if (braking)
            wantedRPM = 0;
        curTorque = bikeSetting.bikePower;
        float s = driving >= 2 ? shares / driving : shares;
        // Moves 5% of the way to the wheel rpm times the ratio, so 36 km/h in first tends to 382 *
        // 9, about 3440. Math.Abs is for reverse's negative ratio.
        motorRPM = motorRPM * 0.95f + Math.Abs(s * bikeSetting.gears[currentGear]) * 0.05f;
        if (motorRPM > MostRpm)
        {
            Log.Info("limiting motorrpm to 5500");
            motorRPM = RpmAfterLimit;
        }

        int band = Math.Clamp((int)(motorRPM / efficiencyTableStep), 0, HighestBand);
        // Carries the gear's sign, so reverse pushes back. In first at 1800 rpm, band 7 gives 120
        // * 9 * 1.0 * 1.5 = 1620.
        float torque = curTorque * bikeSetting.gears[currentGear] * efficiencyTable[band] * TorqueBoost;
        float m = myWheels.Length > 0 ? myWheels[0].motorTorque : motorTorque;
        motorTorque = DriveTorque(m, torque, v, w);
        // Narrows from the full angle at rest to half at LimitForwardSpeed and beyond: 30 degrees
        // at 0, 22.5 at 110 km/h, 15 at 220.
        steerAngle = steer * (bikeSetting.maxSteerAngle + (bikeSetting.maxSteerAngle * 0.5f - bikeSetting.maxSteerAngle)
            * Math.Min(v / bikeSetting.LimitForwardSpeed, 1));
    }

    /// <summary>Puts the record's torques and steering on the wheels and steps them.</summary>
    public void doPhysics()
    {
        foreach (var wheel in myWheels)
        {
            if (wheel.steerEnabled)
                wheel.steerAngle = steerAngle * SteerOnWheels;
            (wheel.brakeTorque, wheel.motorTorque) = (brakeTorque, motorTorque);
            wheel.MyFixedUpdate();
        }
    }

    public void RenderLightsAndAudio(bool isProxy)
    {
        if (myRigidbody is null)
            return;

        var velocity = isProxy ? propeller.velocity : myRigidbody.Velocity;
        float r = velocity.Length() * KmhPerMetrePerSecond * WheelRpmPerKmh;
        if (Vector3.Dot(velocity, Node.Forward) < 0)
            r = -r;
        SpinWheels(r);
        TurnBars(isProxy);
        if (SmartFoxManager.Instance.listenEngine && Battlefield.IsPlayerPeer)
            PlayEngine(isProxy, r);
    }

    public void ShiftUp()
    {
        if (Now < shiftDelay || currentGear >= bikeSetting.gears.Length - 1)
            return;

        currentGear++;
        shiftTime = UpShiftTimer;
        // shiftDelay is the time before which no shift is taken: a second after a shift up, but a
        // tenth after a shift down, so several gears can be dropped quickly.
        shiftDelay = Now + 1;
    }

    public void ShiftDown()
    {
        if (Now < shiftDelay || currentGear == 0)
            return;

        currentGear--;
        shiftTime = LongestShiftTimer;
        shiftDelay = Now + 0.1f;
    }

    public void EnableDisableWheels(bool enable)
    {
        foreach (var wheel in myWheels)
        {
            if (!wheel.Exists())
                continue;

            wheel.disabled = !enable;
            wheel.Node.SetActive(enable);
        }
    }

    private static WheelComponent Visual(Node? wheel, Node? axle, bool drive, float maxSteer)
    {
        float yaw = axle?.LocalEulerAngles.Y ?? 0;
        return new WheelComponent
        {
            wheel = wheel,
            axle = axle,
            drive = drive,
            maxSteer = maxSteer,
            startPos = axle?.LocalPosition ?? Vector3.Zero,
            originalY = yaw < 0 ? yaw + 360 : yaw,
        };
    }

    /// <summary>
    /// The order of the branches matters. The first two change between reverse and first only when
    /// the bike is nearly still, and the last two go by revolutions. Low revolutions alone cannot
    /// select reverse, as the last branch needs gear 2 or more; that takes pulling back in first
    /// under 1 km/h.
    /// </summary>
    private void ChooseGear(float v)
    {
        if (currentGear == 0 && accel > 0)
        {
            if (v < 5)
                ShiftUp();
        }
        else if (currentGear == 1 && accel < 0)
        {
            if (v < 1)
                ShiftDown();
        }
        else if (motorRPM > bikeSetting.shiftUpRPM && accel > 0 && v > 10 && !brake)
        {
            ShiftUp();
        }
        else if (motorRPM < bikeSetting.shiftDownRPM && currentGear >= 2)
        {
            ShiftDown();
        }
    }

    private float DriveTorque(float m, float torque, float v, float wheelRpm)
    {
        if (wheelRpm > Math.Abs(wantedRPM) || brake || accel == 0 || NeutralGear)
            return 0;

        float k = Maths.Clamp01(Runner() * 20);
        bool belowLimit = currentGear == 0 ? v < bikeSetting.LimitBackwardSpeed : v < bikeSetting.LimitForwardSpeed;
        // With torque 1620 and a step of 1/60 s, k is 1/3, so m goes 0, 540, 1062 and on towards
        // 16200. Past the speed limit m fades towards 0 instead.
        return belowLimit ? m + (m * KeptTorqueShare + torque - m) * k : m - m * k;
    }

    private float Runner() => propeller.Runner?.DeltaTime ?? Clock.DeltaTime;

    private void SpinWheels(float r)
    {
        foreach (var wheel in wheels)
        {
            if (wheel.wheel is null)
                continue;

            // r is in turns a minute, so times 360 / 60 it is degrees a second: 60 rpm for half a
            // second adds 180.
            wheel.rotation = Maths.Clamp(Maths.Repeat(wheel.rotation + r * Clock.DeltaTime * 360 / 60, 360), 0, 360);
            wheel.wheel.LocalRotation = Quaternion.Euler(wheel.rotation, wheel.originalY, 0);
        }
    }

    private void TurnBars(bool isProxy)
    {
        if (bikeSetting.bikeSteer is not { } bars)
            return;

        if (isProxy)
        {
            bars.LocalRotation = propeller.torretRot;
            return;
        }

        float a = myWheels.Length > 0 ? myWheels[0].steerAngle : 0;
        // Angles past 180 count as turns the other way: 350 becomes -10 before it is scaled.
        if (a > 180)
            a -= 360;
        bars.LocalRotation = SteerRotation * Quaternion.AngleAxis(a * HandlebarUndoesWheel, Vector3.Up);
    }

    private void PlayEngine(bool isProxy, float r)
    {
        var sounds = bikeSounds;
        if (!enginePlaying)
        {
            enginePlaying = true;
            foreach (var loop in (SoundSource?[])[sounds.IdleEngine, sounds.LowEngine, sounds.HighEngine])
            {
                if (loop is { IsPlaying: false })
                    Battlefield.RouteToEngines(loop).Play();
            }
        }

        float rpm = isProxy ? propeller.motorRPM : motorRPM;
        var s = bikeSetting;
        // Idle at 700 rpm gives 1.2 and 4000 rpm gives 2.2. The floor of 1 is reached at 40 rpm
        // and below, which sends the mix to the idling branch at the end.
        Pitch = Maths.Clamp((rpm - s.idleRPM) / (s.shiftUpRPM - s.idleRPM) + 1.2f, 1, 10);
        shiftTime = isProxy ? propeller.shiftTime : shiftTime;
        // Counts down by 0.1 a call, not by the clock: on the rider's own peer a shift up lasts
        // about 10 calls and a shift down about 20.
        shiftTime = shiftTime <= 0.1f ? 0 : shiftTime - 0.1f;
        int gear = isProxy ? propeller.currentGear : currentGear;
        if (Pitch != 1 && gear != 0)
        {
            // The goal passed is already a difference, so additive adds a tenth of it: the idle
            // loop heads for 1.8 - Pitch and fades as the revolutions rise.
            Toward(sounds.IdleEngine, 1.8f - Pitch - (sounds.IdleEngine?.Volume ?? 0), 0.1f, additive: true);
            // The high loop leads while rolling forward or while the pitch rises; after a gear
            // change the low one takes over until shiftTime runs out.
            bool pulling = (r > 0 || Pitch > PitchDelay) && shiftTime == 0;
            Toward(sounds.LowEngine, pulling ? 0 : 0.7f, 0.2f);
            Toward(sounds.HighEngine, pulling ? 0.7f : 0, 0.2f);
            sounds.LowEngine?.Pitch = Pitch;
            sounds.HighEngine?.Pitch = Pitch;
            PitchDelay = Pitch;
            return;
        }

        Toward(sounds.IdleEngine, 0.7f, 0.1f);
        Toward(sounds.LowEngine, 0.7f, 0.1f);
        Toward(sounds.HighEngine, 0, 0.1f);
    }

    private static void Toward(SoundSource? source, float goal, float share, bool additive = false)
    {
        if (source is null)
            return;

        source.Volume = additive ? source.Volume + goal * share : source.Volume + (goal - source.Volume) * share;
    }
}
