using Aerovant.Content;
using Aerovant.Game;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// What a room costs its host with every player busy: pilots in the air and firing, and some of them gone down to walk about
/// or to drive a tank, ride a horse or a motorbike and fire. Only the host's own process is measured.
/// </summary>
internal static class RoomBench
{
    private const double MeasuredSeconds = 10;
    private const double WarmUpSeconds = 3;
    private const double TakeOffPatienceSeconds = 60;
    private const double SettlingPatienceSeconds = 60;

    private const float RingRadiusMetres = 500;
    private const float RingBeyondFieldMetres = 900;
    private const float RingLeadDegrees = 25;
    private const float RingLowestMetres = 100;
    private const float RingSpacingMetres = 25;
    private const float RingAsideMetres = 1500;
    private const float RingWidthMetres = 120;
    private const float HeightSlackMetres = 15;

    /// <summary>What the players who go down to the ground take from their airfield, one after another.</summary>
    private static readonly int[] GroundVehicles =
        [Tanks.MarkIV, GroundVehicleContent.Palomino, GroundVehicleContent.SoloBike, Tanks.A7V, GroundVehicleContent.SidecarBike];

    /// <summary>The players' games run side by side, on half the machine; the host, in its own process, ticks alone.</summary>
    private static readonly int PeersAtOnce = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <param name="mode">The team battle by default, whose room has the two carriers sailing.</param>
    /// <param name="walkers">How many of the players leave their airplanes for the ground, where they walk about.</param>
    /// <param name="drivers">How many of the others leave theirs for a tank, a horse or a motorbike by their own airfield.</param>
    public static void Run(int players, GameTypeEnum mode = GameTypeEnum.TeamAerovant, int walkers = 0, int drivers = 0)
    {
        var host = new MeasuredHost();
        using var world = new GameWorld(new() { Modes = [(int)mode] }, launcher: host);
        host.PlugInto(world.Group);
        world.Group.PeersAtOnce = PeersAtOnce;

        var everyone = new GameClient[players];
        world.Together([.. Enumerable.Range(0, players)], index => everyone[index] = world.AddClient($"Pilot{index + 1}"));
        world.Together(everyone, player =>
        {
            player.Register();
            player.JoinRoom();
            player.LeaveHangar();
            player.Peer.Run(() => ScriptedPilot.TakeControls(CircleOwnSide));
        });
        world.Until(() => everyone.All(IsAirborne), TakeOffPatienceSeconds);
        // Nobody fires on the way out to his ring, where he might be behind another.
        for (double waited = 0; waited < SettlingPatienceSeconds && !everyone.All(IsOnRing); waited++)
            world.Advance(1);
        Array.ForEach(everyone, player => player.Hold(Key.Space));

        GameClient[] onFoot = everyone[..walkers], driving = everyone[walkers..(walkers + drivers)];
        GoDown(world, onFoot, driving);
        Array.ForEach(onFoot, Walk);
        Array.ForEach(driving, player => player.Hold(Key.W));
        world.Advance(WarmUpSeconds);

        long bytesDown = 0;
        world.Group.Network.Sending += (from, _, bytes) => bytesDown += from == MeasuredHost.Port ? bytes.Length : 0;
        host.BeginMeasuring();
        int leastFlying = players;
        for (int second = 0; second < MeasuredSeconds; second++)
        {
            world.Advance(1);
            leastFlying = Math.Min(leastFlying, everyone.Count(IsAirborne));
        }

        // The fewest seen in the air at once while the host was measured, for a crash and a new airplane cost more.
        BenchCommand.Report("pilots_flying", leastFlying);
        if (walkers > 0)
            BenchCommand.Report("persons_on_foot", everyone.Count(IsOnFoot));
        if (drivers > 0)
            BenchCommand.Report("ground_vehicles_driven", everyone.Count(IsDriving));
        host.Report();
        BenchCommand.Report("client_down_kib_s", bytesDown / 1024.0 / MeasuredSeconds / players);
    }

    private static void GoDown(GameWorld world, GameClient[] onFoot, GameClient[] driving)
    {
        foreach (var walker in onFoot)
        {
            walker.Peer.Run(() =>
            {
                ScriptedPilot.TakeControls(_ => { }).StandDown();
                MyGameManager.Instance().getSetScreen()!.InitFPS(Vector3.Zero, false);
            });
        }

        foreach ((int index, GameClient driver) in driving.Index())
        {
            int vehicle = GroundVehicles[index % GroundVehicles.Length];
            driver.Peer.Run(() =>
            {
                ScriptedPilot.TakeControls(_ => { }).StandDown();
                var session = MyGameManager.Instance().getSetScreen()!;
                SmartFoxManager.tankIndex = vehicle;
                session.airplayer.airplane.Position = session.airplayer.getTankSpawnNearAirport(SmartFoxManager.Team == Teams.A);
                session.InitTank();
            });
        }

        world.Until(() => onFoot.All(IsOnFoot) && driving.All(IsDriving), TakeOffPatienceSeconds);
    }

    /// <summary>Round and round, firing.</summary>
    private static void Walk(GameClient walker)
    {
        walker.Release(Key.Space);
        walker.Hold(Key.W);
        walker.Hold(Key.D);
    }

    /// <summary>
    /// Each side flies two rings beyond its own airfield, away from the other, with a height of his own for everybody on a ring.
    /// Level bullets pass above and below the others of a ring, and the other rings are out of their reach.
    /// </summary>
    private static void CircleOwnSide(ScriptedPilot pilot)
    {
        Vector3 outward = (pilot.Position - RingCentre()) with { Y = 0 };
        Vector3 ahead = RingCentre() + Quaternion.Euler(0, RingLeadDegrees, 0) * outward.Normalized * RingRadiusMetres;
        pilot.FlyTo(ahead with { Y = RingHeight() });
    }

    private static Vector3 RingCentre()
    {
        var (home, other) =
            SmartFoxManager.Team == Teams.A ? (Maps.FriendlyField, Maps.EnemyField) : (Maps.EnemyField, Maps.FriendlyField);
        Vector3 away = ((home.Center - other.Center) with { Y = 0 }).Normalized, aside = Vector3.Cross(away, Vector3.Up);
        float side = SmartFoxManager.PlayerId % 2 == 0 ? 1 : -1;
        return home.Center + away * RingBeyondFieldMetres + aside * side * RingAsideMetres;
    }

    private static float RingHeight() => RingLowestMetres + RingSpacingMetres * (SmartFoxManager.PlayerId / 2);

    /// <summary>On his ring and at his height, where his bullets harm nobody.</summary>
    private static bool IsOnRing(GameClient player) => IsAirborne(player) && player.Peer.Get(() =>
    {
        Vector3 position = SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId)!.Node.Position;
        return MathF.Abs(Vector3.Distance(position with { Y = 0 }, RingCentre() with { Y = 0 }) - RingRadiusMetres) < RingWidthMetres
            && MathF.Abs(position.Y - RingHeight()) < HeightSlackMetres;
    });

    private static bool IsOnFoot(GameClient player) => player.Peer.Get(() =>
        SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is ParachuteMovement { spawned: true, isFPS: true, crashed: false });

    /// <summary>In a tank, or on a horse or a motorbike, which are driven alike.</summary>
    private static bool IsDriving(GameClient player) => player.Peer.Get(() =>
        SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is TankEngineManager { spawned: true, crashed: false });

    private static bool IsAirborne(GameClient player) =>
        player.IsFlying
        && player.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is PropellerManager { grounded: false });
}
