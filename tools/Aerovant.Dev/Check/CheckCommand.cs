using System.CommandLine;
using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>Finds broken content before a player does.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Build every scene and template; report unset references, unknown assets and text keys.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        GameContent.Register();
        var problems = WiringCheck.Run().Concat(NameCheck.Run()).Distinct().Order().ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{Scenes.Names.Count()} scenes, {Assets.All.Count()} assets, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
