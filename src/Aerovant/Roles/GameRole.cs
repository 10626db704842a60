/*
 * Makes the root command, which starts the game when no other command is named. Run opens the
 * profile first, because the log and a local service keep their files in its folder. It then takes
 * the log, the service link, the signal handlers and the window in turn, and returns 1 if the
 * profile, the service or the window is not to be had.
 */
using System.CommandLine;
using Aerovant.Content;
using Aerovant.Desktop;

namespace Aerovant;

/// <summary>The game in its window.</summary>
internal static class GameRole
{


    private static readonly Option<DeviceKind> DeviceOption = new("--device")
    {
        Description = "What the game takes itself to run on. All but the desktop are simulated from the mouse and keys.",
        HelpName = "desktop|headset|phone|tv",
    };

    public static RootCommand Command()
    {
        var command = new RootCommand("Aerovant: air combat in the two World Wars. With no command, it starts the game.")
        {
            CommonOptions.ProfileFolder,
            DeviceOption,
            ServiceLink.Address,
            ServiceLink.Fingerprint,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        if (!CommonOptions.TryOpenProfile(arguments))
            return 1;

        using var log = new LogFile("game");
        // Open has already put the reason on the console when it returns null.
        using var service = ServiceLink.Open(arguments);
        if (service is null)
            return 1;

        using var signals = new QuitSignals();
        Device.Kind = arguments.GetValue(DeviceOption);
        using GameWindow? window = TryOpenWindow();
        if (window is null)
            return 1;

        GameContent.Register();
        Airframes.BuildAhead();
        Maps.BuildAhead();
        Scenes.Load(FrontendContent.LogoScene);
        window.Run();
        // Runs while the log, the service and the window are still open; they are disposed only as
        // Run returns, in reverse order.
        GameLoop.Shutdown();
        return 0;
    }

    private static GameWindow? TryOpenWindow()
    {
        try
        {
            return GameWindow.Open();
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine(error.Message);
            return null;
        }
    }
}
