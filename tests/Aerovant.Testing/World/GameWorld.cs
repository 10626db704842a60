using System.Collections.Concurrent;
using Aerovant.Content;
using Aerovant.Service;
using Microsoft.Data.Sqlite;

namespace Aerovant.Testing;

/// <summary>The whole game on one virtual clock: a real service, the room hosts that it asks for, and players' games.</summary>
public sealed partial class GameWorld : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("aerovant-");
    private readonly HostOrders orders = new();
    private readonly List<Peer> hosts = [];
    private readonly ServiceOptions options;
    private GameService? service;
    private int hostsStarted;

    /// <summary>A world whose rooms all play one mode.</summary>
    public GameWorld(GameTypeEnum mode, LinkQuality? link = null)
        : this(new ServiceSettings { Modes = [(int)mode] }, link)
    {
    }

    /// <param name="launcher">Starts the room hosts, if they are not to be peers of this world.</param>
    public GameWorld(ServiceSettings? settings = null, LinkQuality? link = null, IRoomHostLauncher? launcher = null)
    {
        Group = new PeerGroup(link);
        Group.Stepped += TendHosts;
        options = new ServiceOptions
        {
            DataFolder = dataFolder.FullName,
            Settings = settings ?? new ServiceSettings(),
            Launcher = launcher ?? orders,
            Time = new VirtualTime(Group),
        };
        ServiceAddress = StartService(port: 0);
    }

    public PeerGroup Group { get; }

    public string ServiceAddress { get; }

    /// <summary>What a room host shows the service, for tests that speak for a host.</summary>
    public string HostKey => service?.HostKey ?? throw new InvalidOperationException("The service is not running.");

    /// <summary>The host of the newest room.</summary>
    public Peer Host => hosts[^1];

    /// <summary>Starts a player's game with an empty profile, and leaves it on the main scene's first screen.</summary>
    public GameClient AddClient(string name, bool inWindow = false, DeviceKind device = DeviceKind.Desktop)
    {
        Peer peer = AddPeer(name, inWindow);
        Become(peer, device);
        return new GameClient(this, peer);
    }

    /// <summary>Starts a player's game at its logo, once <paramref name="prepare"/> has run inside it.</summary>
    public GameClient Launch(string name, Action prepare) => new(this, AddPeer(name), prepare);

    /// <summary>A new player who has registered, joined a room and sits in his airplane on the runway.</summary>
    public GameClient AddPilot(string name, bool inWindow = false, DeviceKind device = DeviceKind.Desktop)
    {
        GameClient client = AddClient(name, inWindow, device);
        if (device == DeviceKind.Headset)
            client.Click("Ok");
        client.Register();
        client.JoinRoom();
        client.LeaveHangar();
        return client;
    }

    public void Step(int frames = 1)
    {
        if (Actor.Current is { } actor)
            actor.WaitFrames(frames);
        else
            Group.Step(frames);
    }

    public void Advance(double seconds) => Step((int)Math.Round(seconds / Group.FrameSeconds));

    /// <summary>Steps everything until the condition, which runs outside the peers, holds.</summary>
    public void Until(Func<bool> condition, double withinSeconds = 10)
    {
        if (Actor.Current is { } actor)
            actor.WaitUntil(condition, Group, withinSeconds);
        else
            Group.Until(condition, withinSeconds);
    }

    /// <summary>Moves the service's clock on, and its clock alone: days pass for it in no time.</summary>
    public void SkipServiceTime(TimeSpan span) => ((VirtualTime)options.Time).Skipped += span;

    public void StopService()
    {
        if (service is { } running)
            Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        service = null;
    }

    /// <summary>The service dies at once, as if killed: the hosts that it started run on without it.</summary>
    public void KillService()
    {
        orders.Abandons = true;
        StopService();
        orders.Abandons = false;
    }

    /// <summary>A new service on the old one's data and address.</summary>
    public void RestartService() => StartService(new Uri(ServiceAddress).Port);

    /// <summary>The reasons and excerpts of the reports that the service keeps about a pilot, oldest first.</summary>
    public List<(string Reason, string Excerpt)> ReportsOf(int reported)
    {
        var file = Path.Combine(dataFolder.FullName, "service.db");
        using var db = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = "SELECT Reason, Excerpt FROM reports WHERE ReportedId = $reported ORDER BY Id";
        query.Parameters.AddWithValue("$reported", reported);
        using var rows = query.ExecuteReader();
        var reports = new List<(string, string)>();
        while (rows.Read())
            reports.Add((rows.GetString(0), rows.GetString(1)));
        return reports;
    }

    /// <summary>Stores world notices behind the service's back, as a busy evening would have left them: one sender, one text.</summary>
    public void StoreWorldNotices(int count, int type, int sender, string name, string text)
    {
        var file = Path.Combine(dataFolder.FullName, "service.db");
        using var db = new SqliteConnection($"Data Source={file};Pooling=False");
        db.Open();
        using var insert = db.CreateCommand();
        insert.CommandText = """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
            INSERT INTO messages (Channel, Type, UserId, Name, Text, Language, Sent)
            SELECT -1, $type, $sender, $name, $text, '', (SELECT MAX(Sent) FROM messages) FROM n
            """;
        foreach (var (parameter, value) in new (string, object)[]
            { ("$count", count), ("$type", type), ("$sender", sender), ("$name", name), ("$text", text) })
            insert.Parameters.AddWithValue(parameter, value);
        insert.ExecuteNonQuery();
    }

    public void Dispose()
    {
        Group.Dispose();
        StopService();
        dataFolder.Delete(recursive: true);
    }

    private static void Become(Peer peer, DeviceKind device) => peer.Run(() => Device.Kind = device);

    private string StartService(int port)
    {
        service = Task.Run(() => GameService.StartAsync(options with { Port = port })).GetAwaiter().GetResult();
        return service.Address;
    }

    private Peer AddPeer(string name, bool inWindow = false)
    {
        (Peer peer, string address) = (Group.Add(name, inWindow), ServiceAddress);
        peer.Run(() =>
        {
            ServerCall.UseService(address);
            Web.WaitsForReplies = true;
            GameContent.Register();
        });
        return peer;
    }

    private void TendHosts()
    {
        foreach (Peer host in hosts.Where(host => !host.IsFrozen && host.HasQuit))
        {
            host.Run(GameLoop.Shutdown);
            host.IsFrozen = true;
        }

        while (orders.Waiting.TryDequeue(out Action<Peer>? start))
        {
            foreach (Peer ended in hosts.FindAll(host => host.IsFrozen))
            {
                hosts.Remove(ended);
                Group.Remove(ended);
            }

            hosts.Add(AddPeer($"host {++hostsStarted}"));
            start(Host);
        }
    }

    /// <summary>Takes the service's orders on its threads, for the next frame to carry out.</summary>
    private sealed class HostOrders : IRoomHostLauncher
    {
        public ConcurrentQueue<Action<Peer>> Waiting { get; } = [];

        /// <summary>A dying service stops none of its hosts.</summary>
        public bool Abandons { get; set; }

        public IRunningHost Launch(RoomHostOrder order)
        {
            var process = new HostProcess(order.HostKey, this);
            Waiting.Enqueue(process.Start);
            return process;
        }
    }

    private sealed class HostProcess(string hostKey, HostOrders orders) : IRunningHost
    {
        private Peer? peer;

        public bool HasEnded => peer is { IsFrozen: true };

        public void Start(Peer host)
        {
            peer = host;
            Boot(host, hostKey);
        }

        public void Dispose()
        {
            if (!orders.Abandons)
                peer?.IsFrozen = true;
        }

        private static void Boot(Peer host, string key) => host.Run(() =>
        {
            Web.HostKey = key;
            MultiplayerContent.StartHost(port: 0);
        });
    }

    private sealed class VirtualTime(PeerGroup group) : TimeProvider
    {
        private readonly DateTimeOffset began = DateTimeOffset.UtcNow;

        public TimeSpan Skipped { get; set; }

        public override DateTimeOffset GetUtcNow() => began.AddSeconds(group.Time) + Skipped;
    }
}
