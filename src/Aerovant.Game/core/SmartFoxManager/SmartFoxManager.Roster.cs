namespace Aerovant.Game;

// Who is in the room and what they drive. Records and vehicles enter and remove themselves.
public partial class SmartFoxManager
{
    public static readonly OrderedDictionary<int, UserData> userlist = [];
    public static readonly Dictionary<int, EngineManager> enginelist = [];
    public static readonly Dictionary<int, PropellerManager> staticPlanes = [];

    private static UserData? cachedMyself;

    /// <summary>A copy of the roster, in the order of joining.</summary>
    public static List<UserData> UserList => [.. Records];

    /// <summary>The local player's own record; none on a room host, and none without a connection.</summary>
    public static UserData? MySelf
    {
        get
        {
            if (!IsConnected)
                return cachedMyself = null;
            return IsLive(cachedMyself) ? cachedMyself : cachedMyself = MySpawner.IsPlayer ? GetUserById(PlayerId) : null;
        }
    }

    private static IEnumerable<UserData> Records => userlist.Values.Where(IsLive);

    private static bool EveryoneIsAnEnemy => RoomNetwork.Mode.IsFreeForAll;

    public static void AddUser(int id, UserData user)
    {
        userlist[id] = user;
        MySpawner.PlayerJoin(id);
    }

    public static void RemoveUser(int id)
    {
        userlist.Remove(id);
        RemoveEngine(id);
    }

    public static UserData? GetUserById(int playerid) => userlist.TryGetValue(playerid, out UserData? user) && IsLive(user) ? user : null;

    public static UserData? GetUserById(PlayerId p) => GetUserById(p.Value);

    public static UserData? GetUserByUserId(int userid) => Records.FirstOrDefault(user => user.UserId == userid);

    public static UserData? GetUserByName(string name) =>
        Records.FirstOrDefault(user => user.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static void ClearUsers()
    {
        userlist.Clear();
        enginelist.Clear();
        staticPlanes.Clear();
        cachedMyself = null;
    }

    public static int GetTeamKills(byte team) =>
        IsMultiplayerAndConnected ? Records.Where(user => user.Team == team).Sum(user => user.Kills) : 0;

    public static int getFriendsHangarCount() => 0;

    public static void AddEngine(int id, EngineManager user) => enginelist[id] = user;

    public static void RemoveEngine(int id) => enginelist.Remove(id);

    /// <summary>Leaves the entry alone when the owner has already taken another vehicle.</summary>
    public static void RemoveEngine(int id, EngineManager engine)
    {
        if (enginelist.GetValueOrDefault(id) == engine)
            enginelist.Remove(id);
    }

    public static EngineManager? GetEngineById(int playerid) => enginelist.GetValueOrDefault(playerid).OrNull();

    public static bool IsFriend(UserData? u, UserData? u2) =>
        IsLive(u) && IsLive(u2) && (u!.PlayerId == u2!.PlayerId || (!EveryoneIsAnEnemy && u.Team == u2.Team));

    public static bool isAirplaneInMyTeam(UserData? bywho, UserData? hit) => bywho == hit || IsFriend(bywho, hit);

    /// <summary>In a game, but not yet out on the field.</summary>
    public static bool IsAtHangar() => IsValidGame && RoomNetwork.Current is not { IsAtHangar: false };

    private static bool IsLive(UserData? user) => user is { IsSpawned: true, IsDestroyed: false };
}
