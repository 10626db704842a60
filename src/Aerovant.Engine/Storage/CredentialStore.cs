/*
 * Loads the secrets into a dictionary on first use and answers every read from that copy. A change
 * goes through Save, which encrypts the whole dictionary again and replaces the file, making a key
 * first if no usable one is found. Opening a profile drops the copy, so the next call loads that
 * profile's secrets.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Aerovant.Engine;

/// <summary>
/// Secrets kept across runs, apart from the settings, in an encrypted file that only its owner can read. Windows guards the key with
/// the user's login; elsewhere the key is a second owner-only file.
/// </summary>
public static class CredentialStore
{
    private const string FileName = "credentials.bin";
    private const string KeyFileName = "credentials.key";
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    /// <summary>
    /// The file is nonce, tag, then ciphertext: 12 + 16 = 28 bytes precede the ciphertext, which is
    /// as long as the plain JSON.
    /// </summary>
    private const int HeaderBytes = NonceBytes + TagBytes;

    private static Dictionary<string, string>? secrets;

    static CredentialStore() => Profile.Opened += () => secrets = null;

    private static Dictionary<string, string> Secrets => secrets ??= Load();

    public static string? Get(string name) => Secrets.GetValueOrDefault(name);

    public static void Set(string name, string secret)
    {
        if (Get(name) == secret)
            return;

        Secrets[name] = secret;
        Save();
    }

    public static void Delete(string name)
    {
        if (Secrets.Remove(name))
            Save();
    }

    private static Dictionary<string, string> Load()
    {
        // An absent file, one of 28 bytes or fewer, or an unusable key gives an empty store.
        if (Profile.Read(FileName) is not { Length: > HeaderBytes } file || ReadKey() is not { } key)
            return [];

        try
        {
            var plain = new byte[file.Length - HeaderBytes];
            using var cipher = new AesGcm(key, TagBytes);
            // Verifies the tag too, so a wrong key or an altered byte throws instead of yielding
            // garbage.
            cipher.Decrypt(file.AsSpan(0, NonceBytes), file.AsSpan(HeaderBytes), file.AsSpan(NonceBytes, TagBytes), plain);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? [];
        }
        catch (CryptographicException)
        {
            Log.Error("The stored credentials are damaged and have been set aside; log in again.");
            return [];
        }
    }

    private static void Save()
    {
        var plain = JsonSerializer.SerializeToUtf8Bytes(Secrets);
        var file = new byte[HeaderBytes + plain.Length];
        // Each save needs a fresh nonce, since AES-GCM loses its protection when one recurs under
        // the same key.
        RandomNumberGenerator.Fill(file.AsSpan(0, NonceBytes));
        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagBytes);
        cipher.Encrypt(file.AsSpan(0, NonceBytes), plain, file.AsSpan(HeaderBytes), file.AsSpan(NonceBytes, TagBytes));
        Profile.Write(FileName, file);
    }

    private static byte[]? ReadKey()
    {
        var key = Profile.Read(KeyFileName);
        try
        {
            if (key is not null && OperatingSystem.IsWindows())
                key = ProtectedData.Unprotect(key, null, DataProtectionScope.CurrentUser);
        }
        catch (CryptographicException)
        {
            return null;
        }

        // Measured after unprotecting, because the protected form is longer than 32 bytes. An
        // absent key also ends as null here.
        return key?.Length == KeyBytes ? key : null;
    }

    private static byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        var stored = OperatingSystem.IsWindows() ? ProtectedData.Protect(key, null, DataProtectionScope.CurrentUser) : key;
        Profile.Write(KeyFileName, stored);
        return key;
    }
}
