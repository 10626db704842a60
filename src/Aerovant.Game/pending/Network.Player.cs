/*
 * Carries the state that players in a room share: ids of special players, start flags, user
 * records, and the static collections of planes, engines and users. The map code in MovingAirplane
 * walks the engines and compares player ids with the room's numbers, while the carrier code reads
 * the start flag and the deck's spawn node. Most of this is public and written directly, so a
 * change of meaning here reaches those readers at once.
 */
namespace Aerovant.Game;

public partial class NetworkAirplane
{
    public LevelBar level = null!;
    public Dictionary<int, Node> transformHolders = [];
    public void RestartAirplane() { }
    public void ReenterAirplane(Vector3 p, Quaternion r) { }
    public void SpawnMedic(Vector3 p) { }
    public void TeleportToBomber() { }
    public void InitWithoutRelocating() { }
    public FlagController? GiveMyHoldingFlag() => null;
    public bool DoIHaveFlag() => false;
    public bool DoIHaveEnvelope() => false;
    public void SendFlagDrop() { }
    public void SendEnvelopeDrop() { }
}

public partial class RoomNetwork
{
    /// <summary>
    /// A pilot whose PlayerId equals medicu, envu, fuf or fue stays on the map beyond sight range;
    /// CarriesModeObject makes that comparison.
    /// </summary>
    public int medicu, bomberUser, envu, fuf, fue;
    public float atomicBomberLifeMax, fastBomberLifeMax;
    /// <summary>
    /// WatchCarriers does nothing until carrierBegins is true. The side with HasStateAuthority
    /// keeps its scenery switched on at any distance.
    /// </summary>
    public bool zepBegins, bomberBegins, carrierBegins, HasStateAuthority;
    /// <summary>
    /// The spawn calls take loose object arrays, so the compiler checks neither the number nor the
    /// order of the arguments.
    /// </summary>
    public void RPC_SpawnAirplane(params object[] a) { }
    public void RPC_SpawnTank(params object?[] a) { }
    public void RPC_SpawnParachuter(params object[] a) { }
    public void RPC_SpawnFPS(params object[] a) { }
}

public partial class UserData
{
    /// <summary>
    /// PlayerId, not UserId, is the key under which a pilot's map dot and arrow are kept.
    /// </summary>
    public int fpsGunInitCount, PlayerId, Savings, Kills, Deads, Rank, UserId;
    public byte Team;
    public bool NotInHangar;
    public string Tag = "";
}

public partial class MySpawner
{
    public bool IsSubmarinesLoaded;
    /// <summary>
    /// Entries may be null, so check each one before use.
    /// </summary>
    public SubmarineMultiplayerMove?[] pSubmarines = [];
}

public partial class SmartFoxManager
{
    public static List<PropellerManager> staticPlanes = [];
    public static Dictionary<int, EngineManager> enginelist = [];
    public static Dictionary<int, UserData> UserList = [];
    public int savings;
    public static bool IsFriend(UserData? a, UserData? b) => false;
    public static int getFriendsHangarCount() => 0;
}

public partial class MyNetworkRigidbody : NetBody;

public partial class FlagController : Component
{
    public void FastTrail() { }
}

public partial class SubmarineMultiplayerMove : Component
{
    public Node? icon, fanName;
}

public partial class CarrierMultiplayerMove : Component
{
    public Node? icon;
    /// <summary>
    /// SetCarriers adds this node to the spawn list in modes that spawn on carriers, so it must be
    /// set before that call.
    /// </summary>
    public Node spawnPosition = null!;
    public int CarrierSideType { get; set; }
    public void RPC_Land() { }
}

public partial class ChatWindow : Component
{
    public static ChatWindow? Instance;
    public void ChatSwitch() { }
    public void MoveChatToRight() { }
    public void AddLevelUpMessage(string name, int rank) { }
}

public partial interface ITerrainInfoHolder
{
    public Node[] getspawns { get; set; }
    public Node[] gettankSpawns { get; }
    public Node friendAirport { get; }
    public Node enemyAirport { get; }
}

/// <summary>
/// As a struct it is copied field by field when assigned or passed, so a later change to one copy
/// does not reach another. bombnumber is an sbyte and holds -128 to 127.
/// </summary>
public struct NetworkAirplaneInput
{
    public Vector2 axis;
    public float rudder, enginepower, maxspeed;
    public sbyte bombnumber;
    public bool fire, bomb, brake, crashed, controlReleased, droppedWheel;
    public GearDirection CurrentGearDirection;
}
