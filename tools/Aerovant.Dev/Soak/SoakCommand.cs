using System.CommandLine;
using Aerovant.Game;
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Plays whole rounds with a full room on a poor connection. It takes far too long for a test.</summary>
internal static class SoakCommand
{
    private static readonly Option<int> Pilots = new("--pilots") { Description = "How many.", DefaultValueFactory = _ => 20 };

    private static readonly Argument<GameTypeEnum[]> Modes = new("modes")
    {
        Description = "One round of each. Without any, all the playable ones.",
        DefaultValueFactory = _ => [.. new ServiceSettings().Modes.Select(mode => (GameTypeEnum)mode)],
    };

    public static Command Create()
    {
        var command = new Command("soak", "Fly scripted pilots through whole rounds at 150 ms and 5% loss.") { Modes, Pilots };
        command.SetAction(arguments => Run(arguments.GetValue(Modes)!, arguments.GetValue(Pilots)));
        return command;
    }

    private static int Run(GameTypeEnum[] modes, int pilotCount)
    {
        using var world = new GameWorld(new ServiceSettings { Modes = [.. modes.Select(mode => (int)mode)] }, LinkQuality.Poor);
        GameClient[] pilots = [.. Enumerable.Range(1, pilotCount).Select(number => world.AddClient($"Pilot{number}"))];
        foreach (GameClient pilot in pilots)
            pilot.Register();

        int problems = 0;
        foreach (GameTypeEnum _ in modes)
            problems += new SoakRound(world, pilots).Play();

        Console.WriteLine($"{modes.Length} rounds, {problems} problems");
        return problems == 0 ? 0 : 1;
    }
}
