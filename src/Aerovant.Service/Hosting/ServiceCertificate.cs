/*
 * Loads the certificate from a PKCS#12 file without a password, and makes that file first if none
 * is configured and none exists yet. Later runs reuse it, so the fingerprint that players trust
 * survives a restart.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Aerovant.Service;

/// <summary>
/// The HTTPS certificate: the operator's own, or one that the service signs itself and players trust by its fingerprint.
/// </summary>
internal static class ServiceCertificate
{
    public static X509Certificate2 LoadOrCreate(ServiceOptions options)
    {
        var isOwnMaking = options.Settings.CertificateFile == "";
        // A relative name is sought in the data folder; an absolute one replaces it.
        var path = Path.Combine(options.DataFolder, isOwnMaking ? "certificate.pfx" : options.Settings.CertificateFile);
        if (isOwnMaking && !File.Exists(path))
            PrivateFile.Write(path, SelfSigned());
        return X509CertificateLoader.LoadPkcs12FromFile(path, password: null);
    }

    private static byte[] SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Aerovant service", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());

        // Starting a day back keeps it valid for a player whose clock runs slow. The export
        // includes the private key, which HTTPS needs.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(10));
        return certificate.Export(X509ContentType.Pkcs12);
    }
}
