using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerovant.Service;

/// <summary>What an operator may choose, kept in "settings.json" in the service's folder.</summary>
public sealed record ServiceSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions FileFormat = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The port on which other players reach the service.</summary>
    public int Port { get; init; } = 8470;

    /// <summary>A PKCS #12 file with the HTTPS certificate. Without one the service makes its own.</summary>
    public string CertificateFile { get; init; } = "";

    /// <summary>Whether the service starts room hosts on its own machine. Hosts elsewhere ask for rooms either way.</summary>
    public bool StartsHosts { get; init; } = true;

    /// <summary>The first UDP port of the room hosts, one port a room; 0 lets each take any free one.</summary>
    public int FirstHostPort { get; init; }

    public int MaxRooms { get; init; } = 8;

    /// <summary>
    /// The modes that new rooms take in turn, by their numbers in the game: a battle for kills, then one for an objective, and so on.
    /// </summary>
    public int[] Modes { get; init; } =
    [
        17, // the team air battle
        1, // hangar bombing
        3, // the zeppelin
        6, // capture the flag
        4, // capturing the carriers
        21, // observation balloons
        2, // the free-for-all
        7, // the bombers
        15, // the fast bomber raid
        19, // the submarines
        5, // bombing the carriers
        26, // the oil tanks
        13, // the train
        20, // the secret envelope
        18, // the medic
        22, // hangar bombing in the desert
        23, // the secret envelope in the desert
        24, // the free-for-all in the desert
    ];

    /// <summary>The rank from which a pilot may fly in the Second World War.</summary>
    public int SecondWarRank { get; init; } = 3;

    public int StartingSavings { get; init; } = 1000;

    public int SquadronPrice { get; init; } = 2000;

    /// <summary>Whether the ground vehicles that can be driven are on sale. The pilot's parachute and pistol always are.</summary>
    public bool SellsGroundEquipment { get; init; } = true;

    /// <summary>The game points for a watched video. Nobody vouches for the watching, so it is off by default.</summary>
    public int VideoPoints { get; init; }

    /// <summary>User ids.</summary>
    public int[] Administrators { get; init; } = [];

    /// <summary>User ids of pilots who may neither fly nor chat.</summary>
    public int[] Banned { get; init; } = [];

    /// <summary>User ids of pilots who may fly but not chat.</summary>
    public int[] Muted { get; init; } = [];

    /// <summary>The translation protocol that the games are told to speak.</summary>
    public string Translation { get; init; } = "microsoft";

    public string[] SquadronLanguages { get; init; } = ["en"];

    public string CommunityLink { get; init; } = "";

    /// <summary>Reads the folder's settings, and writes the defaults there on the first run.</summary>
    /// <exception cref="InvalidDataException">The file cannot be understood.</exception>
    public static ServiceSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var text = PrivateFile.ReadOrCreate(path, () => JsonSerializer.Serialize(new ServiceSettings(), FileFormat));
            return JsonSerializer.Deserialize<ServiceSettings>(text, FileFormat) is { Modes.Length: > 0 } settings
                ? settings
                : throw new InvalidDataException($"{path}: \"modes\" needs at least one game mode.");
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{path}: {problem.Message}", problem);
        }
    }

    internal bool IsBanned(int userId) => Banned.Contains(userId);

    internal bool MayChat(int userId) => !IsBanned(userId) && !Muted.Contains(userId);
}
