using Aerovant.Journeys.Tests;

/// <summary>
/// The runtime calls this before the game's own entry point when DOTNET_STARTUP_HOOKS names this assembly. So a journey can
/// read the screen of the very program that players run, which needs no switch for it.
/// </summary>
#pragma warning disable CA1050 // The runtime looks for this name outside any namespace.
internal static class StartupHook
{
    public const string Variable = "DOTNET_STARTUP_HOOKS";
    public const string FileVariable = "AEROVANT_GLIMPSE_FILE";

    public static void Initialize()
    {
        if (System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name != "Aerovant")
            return;

        // The service and the hosts that the game starts are not watched.
        Environment.SetEnvironmentVariable(Variable, null);
        string file = Environment.GetEnvironmentVariable(FileVariable)!;
        Wiretap.Install();
        Glimpse.WriteEveryFrame(file);
        Forgery.Watch(file + ".order");
        if (Environment.GetEnvironmentVariable(Tone.Variable) is not null)
            Tone.Sing();
    }
}
