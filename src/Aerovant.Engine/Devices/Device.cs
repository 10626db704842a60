namespace Aerovant.Engine;

/// <summary>The machine under the game: what it is, what it has, and the few things it can be asked to do.</summary>
public static class Device
{
    private const string IdFile = "device-id";

    private static readonly Dictionary<string, DevicePlugin> plugins = [];
    private static string? id;

    static Device()
    {
        Profile.Opened += () => id = null;
        GameLoop.Resetting += () => (Kind, LinkOpener) = (DeviceKind.Desktop, null);
        GameLoop.Resetting += plugins.Clear;
    }

    /// <summary>Chosen once, before the first scene.</summary>
    public static DeviceKind Kind { get; set; }

    public static bool IsDesktop => Kind == DeviceKind.Desktop;

    public static bool IsHeadset => Kind == DeviceKind.Headset;

    public static bool IsTv => Kind == DeviceKind.Tv;

    public static bool HasTouchScreen => Kind == DeviceKind.Phone;

    public static bool HasAccelerometer => Kind == DeviceKind.Phone;

    public static bool HasMouse => IsDesktop;

    public static string Model => IsDesktop ? "Desktop" : $"Simulated {Kind}";

    public static string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static string Architecture => System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString();

    /// <summary>The two-letter code of the language that the player's system speaks.</summary>
    public static string Language { get; set; } = "en";

    /// <summary>A random id, made once for each profile.</summary>
    public static string Id => id ??= ReadOrCreateId();

    /// <summary>Who is logged in to the headset; the simulated one makes up a user for each profile.</summary>
    public static (ulong Id, string Name)? HeadsetUser => IsHeadset ? (Convert.ToUInt64(Id[..12], 16), "Pilot" + Id[..4]) : null;

    /// <summary>Hands an address to the browser; null where there is none.</summary>
    public static Action<Uri>? LinkOpener { private get; set; }

    /// <summary>Whether a mobile system declares the feature. No simulated device declares any.</summary>
    public static bool HasFeature(string feature) => false;

    public static DevicePlugin Plugin(string name)
    {
        plugins.TryAdd(name, new DevicePlugin());
        return plugins[name];
    }

    /// <summary>Opens an http or https address. Anything else could name a file or a program, and is refused.</summary>
    public static bool OpenLink(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address, so not opened: {address}");
            return false;
        }

        LinkOpener?.Invoke(link);
        return true;
    }

    private static string ReadOrCreateId()
    {
        if (Profile.Read(IdFile) is { } stored && Guid.TryParse(stored, out var known))
            return known.ToString("N");

        var fresh = Guid.NewGuid();
        Profile.Write(IdFile, System.Text.Encoding.ASCII.GetBytes(fresh.ToString("D")));
        return fresh.ToString("N");
    }
}
