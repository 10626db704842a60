namespace Aerovant.Testing;

/// <summary>
/// Flies the local player's airplane as a person would, with nothing but a game pad, or steering by the keys. This part is his
/// hands; every frame his plan tells him what to do with them.
/// </summary>
public sealed partial class ScriptedPilot : Component
{
    /// <summary>His name, and that of the game pad that he flies with.</summary>
    public const string PadName = "Scripted pilot";

    private const float StickDeadZone = 0.15f;
    private const float SteepestBankDegrees = 60;
    private const float SteepestDiveDegrees = 30;
    private const float TreetopMetres = 22;
    private const float WidestTurnDegrees = 45;
    private const float KeyThreshold = 0.4f;
    private const int FramesPerThought = 12;
    private const int FramesPerGlance = 50;
    private const int GroundLayers = 1 << MyGameManager.layerTerrain | 1 << MyGameManager.layerWater;

    private readonly HashSet<PadButton> held = [];
    private Action<ScriptedPilot>? plan;
    private Vector3 pressure;
    private bool fires;
    private bool bombs;

    /// <summary>He leaves the sticks alone, and the rudder too.</summary>
    public bool SteersByKeys { get; set; }

    /// <summary>Shot down in a room, he takes the new airplane that he is offered; otherwise the offer waits for the test.</summary>
    public bool TakesNewAirplanes { get; set; }

    public MovingAirplane Hub { get; private set; } = null!;

    public PropellerManager Airplane => (PropellerManager)Hub.rotor!;

    public Vector3 Position => Airplane.Node.Position;

    private Vector3 Velocity => Airplane.Node.Require<Body>().Velocity;

    /// <summary>Puts a pilot at the controls, who waits until the player has an airplane.</summary>
    public static ScriptedPilot TakeControls(Action<ScriptedPilot> plan)
    {
        if (Scenes.Find(PadName)?.Get<ScriptedPilot>() is { } seated)
        {
            seated.plan = plan;
            return seated;
        }

        InputFeed.ConnectPad(PadName);
        ScriptedPilot pilot = Node.Create(PadName).Add(new ScriptedPilot { plan = plan });
        Scenes.Keep(pilot.Node);
        return pilot;
    }

    /// <summary>Heads for a point at full power, taking off first if need be, and keeping clear of the ground.</summary>
    public void FlyTo(Vector3 point, float clearance = 45)
    {
        Throttle(1);
        if (Airplane.grounded)
            TakeOff();
        else
            Steer(Flyable(point - Position, clearance), by: Velocity);
    }

    /// <summary>
    /// Circles a place at its height, leading round the circle, as one waits over it: flown straight at, a point that he has
    /// reached would have him climb or dive after it until he stalled.
    /// </summary>
    public void Orbit(Vector3 centre, float radiusMetres = 500)
    {
        const float LeadDegrees = 25;
        Vector3 outward = (Position - centre) with { Y = 0 };
        if (outward.Length() < 1)
            outward = Velocity with { Y = 0 };
        FlyTo(centre + (Quaternion.Euler(0, LeadDegrees, 0) * outward.Normalized * radiusMetres));
    }

    /// <summary>Lets go of everything until he is given another plan: in the menus the same buttons do other things.</summary>
    public void StandDown()
    {
        // Kept from scene to scene, he would otherwise keep the last battle's airplane, and its whole world with it.
        (plan, Hub, lastSighting, shipSighting) = (null, null!, default, default);
        Controls(0, 0, 0);
        PullTriggers(fire: false, bomb: false);
        foreach (PadButton button in held.ToArray())
            Hold(button, false);
    }

    protected override void OnUpdate()
    {
        if (plan is not null && TakesNewAirplanes && SmartFoxManager.IsMultiplayerAndConnected)
            TakeNewAirplane();
        if (plan is null || MyGameManager.Instance().getSetScreen()?.movingAirplane is not { movingCharacter.HasVehicle: true } hub)
            return;

        (Hub, fires, bombs) = (hub, false, false);
        plan(this);
        PullTriggers(fires, bombs);
    }

    /// <summary>Shot down in a room, he takes the new airplane that he is offered, as a player who wants to go on would.</summary>
    private static void TakeNewAirplane()
    {
        if (Clock.Frame % FramesPerGlance == 0 && GuiProbe.Shows("Retry") && GuiProbe.Find<Control>("AlertOk") is not null)
            InputFeed.Click(GuiProbe.ScreenPointOf("AlertOk"));
    }

    private static void PullTriggers(bool fire, bool bomb)
    {
        InputFeed.Pad(PadAxis.RightTrigger, fire ? 1 : 0);
        InputFeed.Pad(PadAxis.LeftTrigger, bomb ? 1 : 0);
    }

    private static float GroundBelow(Vector3 place) =>
        Physics.Raycast(place with { Y = 1000 }, Vector3.Down, out RayHit hit, layers: GroundLayers) ? hit.Point.Y : 0;

    private static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees;

    private static float ClimbOf(Vector3 direction) => MathF.Atan2(direction.Y, direction.XZ.Length()) * Maths.RadiansToDegrees;

    private static void Move(PadAxis axis, float amount) => InputFeed.Pad(
        axis, amount == 0 ? 0 : MathF.CopySign(Maths.Lerp(StickDeadZone, 1, MathF.Abs(amount)), amount));

    private void Controls(float roll, float pull, float rudder)
    {
        if (SteersByKeys)
        {
            Press(Key.A, Key.D, roll);
            Press(Key.W, Key.S, pull);
            return;
        }

        Move(PadAxis.LeftX, roll);
        Move(PadAxis.LeftY, -pull);
        Move(PadAxis.RightX, rudder);
    }

    // A key is down or up, and a newcomer thinks again only a few times a second.
    private void Press(Key less, Key more, float amount)
    {
        if (amount != 0 && Clock.Frame % FramesPerThought != 0)
            return;

        InputFeed.Key(less, amount < -KeyThreshold);
        InputFeed.Key(more, amount > KeyThreshold);
    }

    private void Hold(PadButton button, bool down)
    {
        if (down ? held.Add(button) : held.Remove(button))
            InputFeed.Pad(button, down);
    }

    private void Throttle(float setting)
    {
        float error = setting - ((MovingCharacterAirplane)Hub.movingCharacter!).enginePower;
        Hold(PadButton.RightShoulder, error > 0.02f || setting == 1);
        Hold(PadButton.LeftShoulder, error < -0.02f || setting == 0);
        SetBrakes(setting == 0 && Airplane.grounded);
    }

    // The button is a switch, so it is pressed and let go in turn until the brakes are as wanted.
    private void SetBrakes(bool on) => Hold(PadButton.LeftStick, Hub.screenManager.brakes != on && Clock.Frame % 10 < 5);

    private void TakeOff() => Controls(0, Velocity.Length() > 22 ? 0.5f : 0, 0);

    /// <summary>The nearest direction that the airplane has the speed and the height for.</summary>
    private Vector3 Flyable(Vector3 wanted, float clearance)
    {
        float room = Maths.Clamp01((Position.Y - GroundBelow(Position) - TreetopMetres) / 15);
        float turn = Maths.Clamp(Maths.DeltaAngle(HeadingOf(Velocity), HeadingOf(wanted)), -WidestTurnDegrees, WidestTurnDegrees);
        float heading = HeadingOf(Velocity) + turn * MathF.Max(room, 0.05f);
        float leastClimb = MathF.Max(ClimbToClear(HeadingOf(Velocity), clearance), ClimbToClear(heading, clearance));
        float mostClimb = Maths.Clamp((Velocity.Length() - 26) * 2.5f, -5, 35);
        return Quaternion.Euler(-MathF.Min(MathF.Max(ClimbOf(wanted), leastClimb), mostClimb), heading, 0) * Vector3.Forward;
    }

    private float ClimbToClear(float heading, float clearance)
    {
        float climb = -SteepestDiveDegrees;
        for (float metres = 50; metres <= 300; metres += 50)
        {
            Vector3 ahead = Position + Quaternion.Euler(0, heading, 0) * Vector3.Forward * metres;
            climb = MathF.Max(climb, ClimbOf(ahead with { Y = GroundBelow(ahead) + clearance } - Position));
        }

        return climb;
    }

    /// <summary>Banks and pulls until one of the airplane's directions, its path or its nose, is the wanted one.</summary>
    /// <param name="fullStickDegrees">The error that he answers with all the stick.</param>
    private void Steer(Vector3 wanted, Vector3 by, float fullStickDegrees = 8)
    {
        Node airplane = Airplane.Node;
        float turn = Maths.DeltaAngle(HeadingOf(by), HeadingOf(wanted));
        float bank = MathF.Atan2(-airplane.Right.Y, airplane.Up.Y) * Maths.RadiansToDegrees;
        float wantedBank = Maths.Clamp(turn * 5, -SteepestBankDegrees, SteepestBankDegrees);
        float sinking = Maths.Clamp01((ClimbOf(wanted) - ClimbOf(by)) / 25);
        Vector3 error = airplane.InverseTransformDirection(wanted.Normalized - by.Normalized) * Maths.RadiansToDegrees / fullStickDegrees;

        // What is left of a small error he takes out with a steady pressure.
        pressure = error.Length() < 1.5f ? Vector3.Clamp(pressure + error * 2 * Clock.DeltaTime, -Vector3.One, Vector3.One) : default;
        Controls(Maths.DeltaAngle(bank, wantedBank * (1 - sinking)) / 25, error.Y + pressure.Y, error.X + pressure.X);
    }
}
