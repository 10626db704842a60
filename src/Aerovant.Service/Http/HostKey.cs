using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Aerovant.Service;

/// <summary>The secret of the room hosts, made on the service's first run and kept in its folder.</summary>
internal sealed class HostKey(ServiceOptions options)
{
    private const string Header = "X-Host-Key";

    public string Value { get; } =
        PrivateFile.ReadOrCreate(Path.Combine(options.DataFolder, "host.key"), () => RandomNumberGenerator.GetHexString(64));

    public bool IsOn(HttpRequest request) =>
        request.Headers[Header].ToString() is { Length: > 0 } sent
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(sent), Encoding.UTF8.GetBytes(Value));
}
