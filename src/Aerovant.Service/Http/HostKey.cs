using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Aerovant.Service;

/// <summary>The secret of the room hosts, made on the service's first run and kept in its folder.</summary>
internal sealed class HostKey(ServiceOptions options)
{
    private const string Header = "X-Host-Key";

    public string Value { get; } =
        PrivateFile.ReadOrCreate(Path.Combine(options.DataFolder, "host.key"), () => RandomNumberGenerator.GetHexString(64))
            is { Length: > 0 } key ? key : throw new InvalidDataException("host.key is empty. Delete it to get a new one.");

    /// <summary>The key of a host that is started for one room names that room, after a dot.</summary>
    public string ForRoom(int id) => $"{Value}.{id}";

    public bool IsOn(HttpRequest request) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Sent(request)[0]), Encoding.UTF8.GetBytes(Value));

    /// <returns>Null for a host that takes any room.</returns>
    public static int? RoomOn(HttpRequest request) =>
        Sent(request) is [_, var room] && int.TryParse(room, CultureInfo.InvariantCulture, out var id) ? id : null;

    private static string[] Sent(HttpRequest request) => request.Headers[Header].ToString().Split('.');
}
