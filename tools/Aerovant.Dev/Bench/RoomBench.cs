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

    /// <summary>For those who went down to settle on the ground before the measure.</summary>
    private const double WarmUpSeconds = 3;

    /// <summary>Long enough for the host's first volleys, which cost more than the rest, to pass before the measure.</summary>
    private const double FlyingBeforeMeasureSeconds = 6;

    private const double TakeOffPatienceSeconds = 60;
    private const double SettlingPatienceSeconds = 60;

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
        world.Together([.. Enumerable.Range(0, players)], index =>
        {
            everyone[index] = world.AddClient($"Pilot{index + 1}");
            GiveProfile(everyone[index], index);
        });
        // The drivers own their vehicles before they come into the room, where the host asks what each owns.
        world.Together(everyone, player =>
        {
            player.Register();
            int index = Array.IndexOf(everyone, player);
            if (index >= walkers && index < walkers + drivers)
                world.Give(player, GameWorld.GroundVehicles, GroundVehicles[(index - walkers) % GroundVehicles.Length]);
            player.JoinRoom();
            player.LeaveHangar();
            player.Peer.Run(() => ScriptedPilot.TakeControls(CircleOwnSide));
        });
        // Those who go on the ground leave their airplanes on the runway, as a player does, for the host to let them out.
        GameClient[] onFoot = everyone[..walkers], driving = everyone[walkers..(walkers + drivers)];
        GameClient[] flying = everyone[(walkers + drivers)..];
        GoDown(world, host, onFoot, driving);

        // Taking off and flying out to the rings is no part of the measure, so the host puts them there.
        host.LaunchEveryone();
        double launched = world.Group.Time;
        // Nobody fires before he is on his ring, where he might be behind another.
        for (double waited = 0; waited < SettlingPatienceSeconds && !flying.All(IsOnRing); waited++)
            world.Advance(1);
        Array.ForEach(everyone, player => player.Hold(Key.Space));
        Array.ForEach(onFoot, Walk);
        Array.ForEach(driving, player => player.Hold(Key.W));
        world.Advance(Math.Max(WarmUpSeconds, launched + FlyingBeforeMeasureSeconds - world.Group.Time));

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

    /// <summary>
    /// A profile of his own, whose generated content is the one that the scenarios before this one left. A player's game finds
    /// its own from the day before, and nobody waits in the hangar while twenty games draw the same map at once.
    /// </summary>
    private static void GiveProfile(GameClient player, int index)
    {
        string shared = Directory.CreateDirectory(Path.Combine(Profile.Folder!, ContentCache.FolderName)).FullName;
        string own = Directory.CreateDirectory(Path.Combine(Profile.Folder!, "players", $"{index}")).FullName;
        if (!Directory.Exists(Path.Combine(own, ContentCache.FolderName)))
            Directory.CreateSymbolicLink(Path.Combine(own, ContentCache.FolderName), shared);
        player.Peer.Run(() => Profile.Open(own));
    }

    private static void GoDown(GameWorld world, MeasuredHost host, GameClient[] onFoot, GameClient[] driving)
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
            driver.Peer.Run(() => ScriptedPilot.TakeControls(_ => { }).StandDown());
            world.AskForGroundVehicleAtField(driver, vehicle, putSoldier: host.PutSoldier);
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

    /// <summary>Round and round his own ring, firing.</summary>
    private static void CircleOwnSide(ScriptedPilot pilot) => pilot.FlyTo(Ring.Own.Ahead(pilot.Position));

    private static bool IsOnRing(GameClient player) => IsAirborne(player) && player.Peer.Get(() =>
        Ring.Own.Holds(SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId)!.Node.Position));

    private static bool IsOnFoot(GameClient player) => player.Peer.Get(() =>
        SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is ParachuteMovement { spawned: true, isFPS: true, crashed: false });

    /// <summary>In a tank, or on a horse or a motorbike, which are driven alike.</summary>
    private static bool IsDriving(GameClient player) => player.Peer.Get(() =>
        SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is TankEngineManager { spawned: true, crashed: false });

    private static bool IsAirborne(GameClient player) =>
        player.IsFlying
        && player.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is PropellerManager { grounded: false });
}
