namespace Aerovant.Netcode.Tests;

/// <summary>The smallest game there can be, with a service that believes a ticket by its name. It lives inside a peer.</summary>
public sealed class Match(int port, string ticket) : IRunnerCallbacks, IMatchmaker, ITicketOffice
{
    private readonly HashSet<string> usedTickets = [];

    public static Runner Runner { get; private set; } = null!;

    public static List<string> Heard { get; } = [];

    public static List<string> Events { get; } = [];

    public static Action<TickInput>? Steer { get; set; }

    /// <summary>How many tickets the host has had the service look at.</summary>
    public static int Redemptions { get; private set; }

    /// <summary>While set, the service keeps its answers to the host here until the test lets them go.</summary>
    public static List<Action>? HeldAnswers { get; set; }

    public static void Start(RunnerMode mode, int port = 0, string ticket = "", int maxPlayers = 20)
    {
        Assets.RegisterTemplate("counter", () => new Node("").Add(new Counter()).Node);
        Assets.RegisterTemplate("craft", BuildCraft);

        var match = new Match(port, ticket);
        Runner = Node.Create("Session").Add<Runner>();
        Runner.Start(new StartOptions { Mode = mode, Callbacks = match, Matchmaker = match, TicketOffice = match, MaxPlayers = maxPlayers });
    }

    public static T Spawn<T>(int owner = PlayerId.NoneValue, Vector3 position = default) where T : class =>
        Runner.Spawn(Assets.Require<Template>(typeof(T).Name.ToLowerInvariant()), position, null, new PlayerId(owner)).Node.Require<T>();

    public static T Find<T>(int id) where T : class => Runner.Find(id)!.Node.Require<T>();

    public void RequestJoin(string session, IReadOnlyDictionary<string, string> credentials, Action<JoinAnswer> answered) =>
        answered(new JoinAnswer { Host = "127.0.0.1", Port = port, Ticket = ticket });

    public void Redeem(string session, string ticket, Action<TicketCheck> answered)
    {
        Redemptions++;
        TicketCheck check = ticket switch
        {
            "expired" => TicketCheck.Expired,
            _ when ticket == "wrong" || !usedTickets.Add(ticket) => TicketCheck.Invalid,
            _ => new TicketCheck(new Dictionary<string, string> { ["name"] = ticket }),
        };

        if (HeldAnswers is { } held)
            held.Add(() => answered(check));
        else
            answered(check);
    }

    public void OnInput(Runner runner, TickInput input) => Steer?.Invoke(input);

    public void OnPlayerJoined(Runner runner, PlayerId player) => Events.Add($"joined {player}");

    public void OnPlayerLeft(Runner runner, PlayerId player) => Events.Add($"left {player}");

    public void OnConnectFailed(Runner runner, string address, ConnectFailure reason) => Events.Add($"failed {reason}");

    public void OnShutdown(Runner runner, ShutdownReason reason) => Events.Add($"shutdown {reason}");

    private static Node BuildCraft()
    {
        var node = new Node("");
        node.Add(new Body { UsesGravity = false });
        node.Add(new NetBody { SyncParent = true });
        node.Add<Craft>();
        node.AddChild("wing").Add(new HitBox { Size = new Vector3(2) });
        return node;
    }
}
