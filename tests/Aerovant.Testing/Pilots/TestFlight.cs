using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>One airplane on an endless runway, flown by nothing but input records. It lives inside a peer.</summary>
public sealed class TestFlight : IRunnerCallbacks
{
    private const float RunwayStartZ = -450;

    public NetworkAirplaneInput Stick = new() { bombnumber = -1 };

    private readonly HandsOffTrim trim = new();

    /// <param name="overCountryside">On the missions' map, from the start of the friendly runway, rather than on an endless one.</param>
    public TestFlight(int avionid, bool overCountryside = false)
    {
        GameContent.Register();
        var runner = Node.Create("Session").Add<Runner>();
        Node.Create("GameManager").Add(new MySpawner { Runner = runner }).SetConnectionStatus(ConnectionStatus.Connected);
        var (start, heading) = (Vector3.Up * 1.5f, Quaternion.Identity);
        if (overCountryside)
        {
            AddCountryside();
            (start, heading) = (Maps.FriendlyField.ToWorld(new Vector3(0, 1.5f, RunwayStartZ)), Maps.FriendlyField.Rotation);
        }
        else
        {
            AddFloor(new Node("ground") { Tag = "terrain" }, height: -0.05f);
            AddFloor(new Node("takeoff"), height: 0);
        }

        runner.Start(new StartOptions { Mode = RunnerMode.Single, SessionName = "1", Callbacks = this });
        Run(0.1f);

        var airframe = Airframes.ById(avionid);
        var template = Assets.Require<Template>(airframe.Template);
        Airplane = runner.Spawn(template, start, heading, runner.LocalPlayer, spawned =>
        {
            // The figures of an airplane without upgrades.
            var airplane = spawned.Node.Require<PropellerManager>();
            (short addpower, airplane.maneuver, airplane.maxturningangle) = avionid switch
            {
                SmartFoxManager.KOMET_AVION_ID => ((short)85, 0.91f, 0.012f),
                SmartFoxManager.BOMBER_LANCASTER_AVION_ID => ((short)5, 0.859f, 0.0115f),
                _ => airframe.IsSecondWar ? ((short)30, 0.81f, 0.011f) : ((short)0, 0.61f, 0.009f),
            };
            (airplane.addpower, airplane.maxspeed) = (addpower, (short)(130 + addpower));
            airplane.numberOfBombs = 0;
        })!.Node.Require<PropellerManager>();
    }

    public PropellerManager Airplane { get; }

    /// <summary>Where the keys put the stick, read and trimmed as the airplane's controller at a desk does.</summary>
    public Vector2 KeyStick =>
        trim.Shape(MyInputManager.Instance.getAxis().XY * SmartFoxManager.Instance.RealSensitivity, Airplane, learning: !InARoom);

    /// <summary>The airplane flies in a room of other pilots, where the keys are not a learner's, rather than in a mission.</summary>
    public bool InARoom { get; init; }

    public Body Body => Airplane.getRigidbody();

    public Vector3 Position => Airplane.Node.Position;

    public float HeadingDegrees => Airplane.Node.EulerAngles.Y;

    public float PitchDegrees => -Maths.DeltaAngle(0, Airplane.Node.EulerAngles.X);

    /// <summary>Positive with the right wing down.</summary>
    public float BankDegrees => -Maths.DeltaAngle(0, Airplane.Node.EulerAngles.Z);

    public float Throttle { set => (Stick.enginepower, Stick.maxspeed) = (value, value * Airplane.maxspeed); }

    public void OnInput(Runner runner, TickInput input) =>
        input.Set(Stick with { droppedWheel = Airplane?.droppedWheel ?? false });

    public static void Run(float seconds, Action? everyTick = null)
    {
        for (int tick = 0; tick < Maths.RoundToInt(seconds / Clock.FixedStep); tick++)
        {
            everyTick?.Invoke();
            GameLoop.RunFrame(Clock.FixedStep);
        }
    }

    /// <summary>Moves the stick toward an attitude, as far as a keyboard would.</summary>
    public void Hold(float pitchDegrees, float bankDegrees = 0) => Stick.axis = Vector2.Clamp(
        new Vector2((bankDegrees - BankDegrees) / 30, (PitchDegrees - pitchDegrees) / 8), new Vector2(-0.74f), new Vector2(
            0.74f));

    private static void AddCountryside()
    {
        TerrainData relief = Maps.Countryside.Relief;
        var ground = new Node("Terrain") { Tag = "terrain", Layer = MyGameManager.layerTerrain, Position = Maps.Corner };
        ground.Add(new HeightFieldCollider
        {
            Field = new HeightField(relief.Resolution, relief.Resolution, new Vector2(Maps.Side), relief.Heights),
        });
        ground.Enter();

        var runway = new Node("takeoff")
        {
            Layer = MyGameManager.layerTerrain,
            Position = Maps.FriendlyField.Center,
            Rotation = Maps.FriendlyField.Rotation,
        };
        runway.Add(new BoxCollider
        {
            Size = new Vector3(AirfieldSite.RunwayWidth, 10, AirfieldSite.RunwayLength),
            Center = Vector3.Down * 5,
        });
        runway.Enter();
    }

    private static void AddFloor(Node node, float height)
    {
        node.Layer = MyGameManager.layerTerrain;
        node.Add(new BoxCollider { Size = new Vector3(60_000, 10, 60_000), Center = Vector3.Up * (height - 5) });
        node.Enter();
    }
}
