namespace Aerovant.Service.Tests;

/// <summary>Gives each test a real service in an empty folder, on a clock that only the test moves.</summary>
public abstract class ServiceTest : IAsyncLifetime
{
    private readonly List<Caller> callers = [];

    protected string Folder { get; } = Directory.CreateTempSubdirectory("aerovant-service").FullName;

    protected GameService Service { get; private set; } = null!;

    protected SetClock Clock { get; } = new();

    protected CountingLauncher Launcher { get; } = new();

    protected virtual ServiceSettings Settings => new();

    public async Task InitializeAsync() => Service = await Start();

    public virtual async Task DisposeAsync()
    {
        callers.ForEach(caller => caller.Dispose());
        await Service.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Stops the service, and starts it again on the same folder once the work is done, as after an update.</summary>
    protected async Task Restart(Action whileStopped)
    {
        await Service.DisposeAsync();
        whileStopped();
        Service = await Start();
    }

    protected Caller Stranger(string? hostKey = null)
    {
        callers.Add(new Caller(Service.Address, hostKey));
        return callers[^1];
    }

    protected Caller Host() => Stranger(Service.HostKey);

    protected async Task<Caller> Pilot(string name)
    {
        var pilot = Stranger();
        pilot.Password = $"secret of {name}";
        var reply = await pilot.Act("usuarios", "register", new { username = name, email = $"{name}@example.org" });
        pilot.Id = (int)reply["pilot"]!["iduser"]!;
        return pilot;
    }

    /// <summary>Takes the pilots through the room request and their tickets into one open room.</summary>
    protected async Task<int> Fly(Caller host, params Caller[] pilots)
    {
        var roomid = (int)(await pilots[0].RequestRoom())["idonlinegame"]!;
        await host.Post("/v2/game/getroomforserver", new { });
        await host.Post("/v1/session/address", new { session = $"r-1 {roomid}", port = 4000 });
        await host.Post("/v2/game/waitingforplayers", new { roomid });
        foreach (var pilot in pilots)
            await host.Post(
                "/v1/session/redeem",
                new { session = $"r-1 {roomid}", ticket = (string?)(await pilot.Authenticate(roomid))["ticket"] });
        return roomid;
    }

    private Task<GameService> Start() =>
        GameService.StartAsync(new() { DataFolder = Folder, Settings = Settings, Time = Clock, Launcher = Launcher });

    protected sealed class SetClock : TimeProvider
    {
        // A Wednesday.
        private DateTimeOffset now = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan span) => now += span;
    }

    protected sealed class CountingLauncher : IRoomHostLauncher, IRunningHost
    {
        public int Running { get; private set; }

        public List<RoomHostOrder> Orders { get; } = [];

        /// <summary>Every host that it has started has died, as one does that cannot take its port.</summary>
        public bool HasEnded { get; set; }

        public IRunningHost Launch(RoomHostOrder order)
        {
            Orders.Add(order);
            Running++;
            return this;
        }

        public void Dispose() => Running--;
    }
}
