namespace Aerovant.Service;

/// <summary>A room's life, in order.</summary>
internal enum RoomState
{
    /// <summary>Players want it, and no host has asked for it yet.</summary>
    Wanted,

    /// <summary>Its host is loading the map.</summary>
    Loading,

    Open,
}

/// <summary>A place in a room. It is held for a while for a pilot on his way in, and for good once he has joined.</summary>
internal sealed record Seat(char Team, long HeldUntil)
{
    public bool HasJoined => HeldUntil == long.MaxValue;
}

/// <summary>One round on one host.</summary>
internal sealed class Room(int id, int mode, bool isFirstWar)
{
    public const int Capacity = 20;

    public int Id => id;

    public int Mode => mode;

    public bool IsFirstWar => isFirstWar;

    public RoomState State { get; set; }

    /// <summary>When the room is given up unless its host is heard from.</summary>
    public long Deadline { get; set; }

    /// <summary>Which of the service's own hosts runs it, counted from 0, the UDP port it was given, and the means to stop it.</summary>
    public (int Slot, int Port, IRunningHost Process)? Host { get; set; }

    /// <summary>The host's machine, or null when it is the service's own.</summary>
    public string? Machine { get; set; }

    public int Port { get; set; }

    /// <summary>By user id.</summary>
    public Dictionary<int, Seat> Seats { get; } = [];

    /// <summary>By user id, for everyone who has joined.</summary>
    public Dictionary<int, Tally> Tallies { get; } = [];

    /// <summary>The side of each pilot who has left, by user id: coming back, he flies for it again and brings no kills across.</summary>
    public Dictionary<int, char> SidesLeft { get; } = [];

    /// <summary>What each pilot has won by the round's end, by user id, once the host has said.</summary>
    public Dictionary<int, (bool Won, int Points)>? Results { get; set; }

    /// <summary>The winning team of the round as its host tells it: 'a', 'b', or 'c' for a tie.</summary>
    public char Winner { get; set; }

    /// <summary>The results that pilots' games have reported before the host did: points and the savings they claim.</summary>
    public Dictionary<int, (int Points, int Savings)> Claims { get; } = [];

    /// <summary>The pilots whose result has been counted.</summary>
    public HashSet<int> Scored { get; } = [];

    public RoomChat Chat { get; } = new();

    /// <summary>One-time tickets that are still to be redeemed, by user id.</summary>
    public Dictionary<int, (string Ticket, long Expires)> Tickets { get; } = [];

    /// <summary>When a player last reported the round's result, unless the host has gone on beating since.</summary>
    public long? Decided { get; set; }

    /// <summary>Everybody who flew here has gone, and nobody is on his way in: its host ends it within a minute.</summary>
    public bool HasEmptied => Tallies.Count > 0 && Seats.Count == 0;

    public bool TakesPlayers => Decided is null && !HasEmptied;

    public int Strength(char team) => Seats.Values.Count(seat => seat.Team == team);

    /// <summary>
    /// The side asked for while it has room for half the pilots, so that friends can fly together; without a wish, or
    /// once that side is full, the weaker one.
    /// </summary>
    public char TeamFor(char wish) => wish is 'a' or 'b' && Strength(wish) < Capacity / 2
        ? wish
        : (Strength('a') - Strength('b')) switch
        {
            > 0 => 'b',
            < 0 => 'a',
            _ => wish == 'b' ? 'b' : 'a',
        };

    public Tally TallyOf(Account pilot) =>
        Tallies.TryGetValue(pilot.Id, out var tally) ? tally : Tallies[pilot.Id] = new Tally(pilot.Savings);
}
