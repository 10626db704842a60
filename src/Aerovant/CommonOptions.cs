using System.CommandLine;

namespace Aerovant;

/// <summary>The options that more than one role takes.</summary>
internal static class CommonOptions
{
    public static Option<string> ProfileFolder { get; } = new("--profile")
    {
        Description = "The folder for all that a run writes: settings, credentials, logs and the local database.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Profile.DefaultFolder,
        Recursive = true,
    };

    /// <summary>Opens the chosen profile, or says on the console why it cannot be used.</summary>
    public static bool TryOpenProfile(ParseResult arguments)
    {
        var folder = arguments.GetRequiredValue(ProfileFolder);
        try
        {
            Profile.Open(folder);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"The profile folder '{folder}' cannot be used: {error.Message}");
            return false;
        }
    }
}
