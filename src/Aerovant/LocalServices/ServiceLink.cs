using System.CommandLine;

namespace Aerovant;

/// <summary>Points this process at its service: the one that was named, or else the profile's own on this machine.</summary>
internal sealed class ServiceLink(LocalService? local) : IDisposable
{
    public static Option<string> Address { get; } = new("--service")
    {
        Description = "The service to join. Without it, and without the setting \"serviceAddress\", one runs on this machine.",
        HelpName = "URL",
    };

    public static Option<string> Fingerprint { get; } = new("--trust")
    {
        Description = "The service's certificate fingerprint, as `serve` prints it. Setting: serviceCertificate.",
        HelpName = "SHA256",
    };

    /// <returns>Null, with the reason on the console, when there is no service to be had.</returns>
    public static ServiceLink? Open(ParseResult arguments)
    {
        Web.TrustedCertificate = arguments.GetValue(Fingerprint) ?? Settings.GetString("serviceCertificate");
        var address = arguments.GetValue(Address) ?? Settings.GetString("serviceAddress");
        if (address == "")
            return OpenLocal();

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !Web.IsSafe(uri))
        {
            Console.Error.WriteLine(
                $"'{address}' cannot be a service: the address must begin with https://, or http:// on this machine.");
            return null;
        }

        ServerCall.UseService(address);
        return new ServiceLink(null);
    }

    public void Dispose() => local?.Dispose();

    private static ServiceLink? OpenLocal()
    {
        if (LocalService.Claim() is not { } service)
        {
            Console.Error.WriteLine("The local service did not start.");
            return null;
        }

        ServerCall.UseService(service.Address);
        return new ServiceLink(service);
    }
}
