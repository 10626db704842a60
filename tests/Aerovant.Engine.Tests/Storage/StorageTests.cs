/*
 * Checks settings, credentials and cached content against real files in a temporary profile
 * folder. InProfile opens that folder, hands its path to the test body, and closes and deletes it
 * at the end. A test plays a restart by opening the same folder again, and then reads back what it
 * stored before.
 */
namespace Aerovant.Engine.Tests;

public class StorageTests : EngineTest
{
    [Fact]
    public void Settings_keep_their_types_and_are_written_on_quitting() => InProfile(folder =>
    {
        // Zero is stored and later read with a fallback of 7, so a stored zero cannot pass for a
        // missing entry.
        Settings.SetInt("rank", 0);
        Settings.SetFloat("sensitivity", 0.3f);
        Settings.SetString("name", "Zoë");
        var id = Device.Id;
        GameLoop.Shutdown();

        Profile.Open(folder);
        Assert.Equal((0, 0.3f, "Zoë"), (Settings.GetInt("rank", 7), Settings.GetFloat("sensitivity"), Settings.GetString("name")));
        // A string asked for as a number yields the fallback.
        Assert.Equal(7, Settings.GetInt("name", 7));
        Assert.Equal(id, Device.Id);
    });

    [Fact]
    public void Damaged_settings_are_set_aside_and_the_defaults_apply() => InProfile(_ =>
    {
        // The JSON breaks off after its key, so it cannot be parsed.
        File.WriteAllText(Profile.PathOf("settings.json"), "{ \"rank\": ");
        Assert.Equal(7, Settings.GetInt("rank", 7));
        Assert.True(File.Exists(Profile.PathOf("settings.json.damaged")));
    });

    [Fact]
    public void A_secret_survives_a_restart_but_stands_in_no_file_and_tampering_is_noticed() => InProfile(folder =>
    {
        CredentialStore.Set("password", "tally-ho");
        Profile.Open(folder);
        Assert.Equal("tally-ho", CredentialStore.Get("password"));
        foreach (var file in Directory.GetFiles(folder))
        {
            Assert.DoesNotContain("tally-ho", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        File.AppendAllText(Profile.PathOf("credentials.bin"), "x");
        Profile.Open(folder);
        Assert.Null(CredentialStore.Get("password"));
    });

    [Fact]
    public void Cached_content_is_made_once() => InProfile(_ =>
    {
        var made = 0;
        // The counter goes into the content: a second making would give 2 instead of 1.
        float[] Heights() => ContentCache.GetOrCreate<float>("../heights", () => [1.5f, ++made]);

        Heights();
        Assert.Equal([1.5f, 1], Heights());
    });

    private static void InProfile(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("aerovant-").FullName;
        try
        {
            Profile.Open(folder);
            test(folder);
        }
        finally
        {
            // Runs after a failed test too, and closes the profile before its folder is deleted.
            Profile.Open(null);
            Directory.Delete(folder, recursive: true);
        }
    }
}
