/*
 * Chains the content checks behind one command. `Create` wires it to `Run`, which prints what
 * `Problems` collects, then a summary line, and turns the count into the exit code.
 */
using System.CommandLine;
using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>Finds broken content before a player does.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command(
            "check",
            "Build every scene and template; report unset references, unknown assets, panels and text keys, "
            + "and a hangar catalogue that differs from the game's airplanes.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>Everything that the check finds, one line each; the tests run it too.</summary>
    public static List<string> Problems()
    {
        GameContent.Register();
        // A message found twice counts once, and sorting gives a stable report; `ToList` makes the
        // lazily chained checks run here, after registration.
        return WiringCheck.Run().Concat(NameCheck.Run()).Concat(CatalogueCheck.Run()).Concat(FitCheck.Run()).Distinct().Order().ToList();
    }

    private static int Run()
    {
        var problems = Problems();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{Scenes.Names.Count()} scenes, {Assets.All.Count()} assets, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
