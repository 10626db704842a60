namespace Aerovant.Game;

/// <summary>
/// What the service says that a player owns, as a room's host last heard it: his airplanes, his ground vehicles and his
/// pilot, each with the upgrades that he has bought. The host spawns a player's things from these rows, never from the
/// figures in his request.
/// </summary>
public sealed class Holdings(HangarRequest hangar)
{
    /// <summary>How long after asking the service the host believes what it said over a request for something else.</summary>
    private const double RecheckSeconds = 5;

    private static readonly Dictionary<int, Account> accounts = [];

    /// <summary>The ground vehicle of that catalogue id, if he owns it.</summary>
    public tanklist? GroundVehicle(int id) => hangar.tanks?.Find(row => row.id == id && row.bought);

    /// <summary>The airplane of that catalogue id, if he owns it.</summary>
    public avioneslist? Airplane(int id) => Row(id) is { bought: true } row ? row : null;

    /// <summary>The airplane of that catalogue id as his hangar lists it, owned or not: an airplane that a room hands out.</summary>
    public avioneslist? Row(int id) => hangar.aviones?.Find(row => row.id == id);

    /// <summary>The paints that he owns of the airplane of that catalogue id, its own first paint among them.</summary>
    public List<paintlist> Paints(int airplane) => hangar.paints?.FindAll(row => row.idavion == airplane && row.bought) ?? [];

    /// <summary>His pilot: parachute, pistol and the pistol's rounds.</summary>
    public pilotlist? Pilot => hangar.pilots?.FirstOrDefault();

    /// <summary>The rounds that his pistol holds when full.</summary>
    public short PistolRounds => (short)SmartFoxManager.ParachuterMaxArm(Pilot);

    /// <summary>
    /// Calls back with what the player owns: at once when the host knows it, else once the service has answered. A player
    /// whose holdings the service will not tell is given nothing (null).
    /// </summary>
    /// <param name="lacks">
    /// What the holdings that the host knows would lack for the request: then the service is asked again, at most once in a
    /// while, since he may have bought it since they were told.
    /// </param>
    public static void Of(UserData record, Action<Holdings?> then, Func<Holdings, bool>? lacks = null)
    {
        Account account = AccountOf(record);
        bool stale = account.Known is { } held && lacks?.Invoke(held) == true
            && Clock.RealTime - account.AskedAt > RecheckSeconds;
        if (account.Known is { } known && !account.IsAsking && !stale)
            then(known);
        else
            account.Ask(record.UserId, then);
    }

    /// <summary>Asks the service again, as a player leaves his hangar, where he may have bought something.</summary>
    public static void Refresh(UserData record) => AccountOf(record).Ask(record.UserId, null);

    /// <summary>Forgets everyone, as a new session begins.</summary>
    public static void Forget() => accounts.Clear();

    private static Account AccountOf(UserData record)
    {
        if (!accounts.TryGetValue(record.UserId, out Account? account))
            accounts[record.UserId] = account = new Account();
        return account;
    }

    private sealed class Account
    {
        private readonly List<Action<Holdings?>> waiting = [];

        public Holdings? Known { get; private set; }

        public bool IsAsking { get; private set; }

        public double AskedAt { get; private set; } = double.NegativeInfinity;

        public void Ask(int userId, Action<Holdings?>? then)
        {
            if (then is not null)
                waiting.Add(then);
            if (IsAsking)
                return;

            (IsAsking, AskedAt) = (true, Clock.RealTime);
            NetworkAdapter.Instance.GetHangarOf(userId, reply => Answer(new Holdings(reply)), error =>
            {
                Log.Error($"the service did not say what pilot {userId} owns: {error}");
                Answer(null);
            });
        }

        private void Answer(Holdings? holdings)
        {
            (Known, IsAsking) = (holdings ?? Known, false);
            Action<Holdings?>[] answered = [.. waiting];
            waiting.Clear();
            foreach (Action<Holdings?> then in answered)
                Log.Guard(holdings, then);
        }
    }
}
