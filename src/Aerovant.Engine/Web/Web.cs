using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Aerovant.Engine;

/// <summary>
/// What all web requests share: the connection pool, whom to trust, and the credentials for the game's own service.
/// </summary>
public static class Web
{
    private const int LargestReplyBytes = 8 << 20;

    static Web() => GameLoop.Resetting += () => (Cookies, HostKey, WaitsForReplies) = (new CookieContainer(), null, false);

    /// <summary>The secret with which a room host proves itself to the service.</summary>
    public static string? HostKey { internal get; set; }

    /// <summary>The SHA-256 fingerprint of one certificate to accept even though no authority has signed it.</summary>
    public static string? TrustedCertificate { get; set; }

    /// <summary>For a virtual clock: the frame after a request stands still until the reply is there.</summary>
    public static bool WaitsForReplies { get; set; }

    internal static CookieContainer Cookies { get; private set; } = new();

    internal static HttpClient Client { get; } = new(CreateHandler())
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestReplyBytes,
    };

    /// <summary>Plain HTTP never leaves the machine.</summary>
    public static bool IsSafe(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>
    /// A handler with the game's rules of trust. It follows no redirect, which could carry a password elsewhere.
    /// </summary>
    public static SocketsHttpHandler CreateHandler() => new()
    {
        UseCookies = false,
        AllowAutoRedirect = false,
        Proxy = new DirectOnLoopback(HttpClient.DefaultProxy),
        SslOptions = { RemoteCertificateValidationCallback = Trusts },
    };

    public static bool Trusts(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        errors == SslPolicyErrors.None
        || (certificate is not null
            && certificate.GetCertHashString(HashAlgorithmName.SHA256)
                .Equals(TrustedCertificate, StringComparison.OrdinalIgnoreCase));

    private sealed class DirectOnLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = system.Credentials;

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
