using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>The proving ground on its map, and the range officer's hand in it. It lives inside a peer.</summary>
public sealed class RangeStage
{
    private readonly GunTrajectory gun;

    /// <param name="withFlights">Whether the two flights stand on their airfields.</param>
    /// <param name="isFilmed">Otherwise the sea and the sky stand still, as they would cost far more than the battle.</param>
    public RangeStage(bool withFlights = true, bool isFilmed = false)
    {
        var world = new WorldStage();
        OpenSession();

        Node scene = Scenes.Build(ProvingGround.SceneName)[0];
        gun = scene.GetInChildren<GunTrajectory>()!;
        if (!withFlights)
            Array.ForEach([.. scene.GetAllInChildren<Ctrl_Aircraft_FA>()], aircraft => aircraft.Node.SetActive(false));
        scene.Enter();
        (Commander, View) = (Ctrl_WingCommander_FA.Find(), Ctrl_MainView_FA.Find()!);

        // The weather goes where the world's camera goes, so that one rides along with the observer.
        world.Camera.Enabled = false;
        world.Camera.Node.SetParent(View.Node);
        world.Camera.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        WorldStage.Run(0.2f);
        foreach (Component scenery in Scenes.FindComponents<Component>())
            scenery.Enabled &= isFilmed
                || scenery is not (Ocean2 or Boyancy or CloudC or GalewrightWeatherSystem_C or AutoRotate);
    }

    public Ctrl_WingCommander_FA Commander { get; }

    public Ctrl_MainView_FA View { get; }

    public Ctrl_LandUnit_FA[] Targets => [.. Commander.Enemy.LandUnits.Cast<Ctrl_LandUnit_FA>()];

    public Ctrl_Aircraft_FA[] Flight(bool isEnemy) => [.. Commander.Side(isEnemy).Aircraft.Cast<Ctrl_Aircraft_FA>()];

    /// <summary>Runs until the condition holds, and gives the seconds that it took.</summary>
    public static float Until(Func<bool> condition, float withinSeconds, string what)
    {
        double began = Clock.Time;
        while (!condition())
        {
            if (Clock.Time - began > withinSeconds)
                throw new TimeoutException($"Waited {withinSeconds} s for {what}.");
            GameLoop.RunFrame(Clock.FixedStep);
        }

        return (float)(Clock.Time - began);
    }

    /// <summary>Lets go of a weapon just under an aircraft, the way that it points.</summary>
    public static Node Launch(string weapon, Ctrl_Aircraft_FA from) =>
        Assets.Require<Template>(weapon).Instantiate(from.Node.TransformPoint(Vector3.Down * 2), from.Node.Rotation);

    public static void Hold(Key key, float seconds = 0.04f)
    {
        InputFeed.Key(key, down: true);
        WorldStage.Run(seconds);
        InputFeed.Key(key, down: false);
        WorldStage.Run(0.04f);
    }

    public void Order(OrderByWingCommand order, bool toEnemy = false) =>
        Commander.Side(toEnemy).Orders(OrderScope.All).Request(order);

    /// <param name="prepare">Changes the aircraft's template values before it wakes.</param>
    public Ctrl_Aircraft_FA Add(
        AircraftType type, bool isEnemy, Vector3 position, float heading = 0, Action<Ctrl_Aircraft_FA>? prepare = null)
    {
        string name = $"{(isEnemy ? "Black" : "Red")} {Commander.Side(isEnemy).Aircraft.Count + 1}";
        Ctrl_Aircraft_FA aircraft = ProvingGround.Aircraft(name, type, isEnemy, position, heading);
        aircraft.bullet = gun;
        prepare?.Invoke(aircraft);
        aircraft.Node.Root.Enter();
        return aircraft;
    }

    /// <summary>Guns and bombs find their hits through a session, and only once the hangar has been left.</summary>
    private static void OpenSession()
    {
        MySpawner.Instance.ConnectSinglePlayer();
        Until(() => SmartFoxManager.IsConnected && RoomNetwork.Current is not null, 5, "the session");
        RoomNetwork.Current!.IsAtHangar = false;
    }
}
