/*
 * Runs one SoakRound per requested mode in a single GameWorld, with the same registered pilots
 * throughout. Create ties the options to Run, which hands each round the first pilot's Census from
 * the round before, so that growth between rounds can be reported. Wrong figures are added up and
 * decide the exit code, while a fault in a peer ends the soak with an exception.
 */
using System.CommandLine;
using Aerovant.Game;
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Plays whole rounds with a full room on a poor connection. It takes far too long for a test.</summary>
internal static class SoakCommand
{
    private static readonly Option<int> Pilots = new("--pilots") { Description = "How many.", DefaultValueFactory = _ => 20 };

    /// <summary>
    /// SoakRound posts them by index modulo 3, so the default 6 gives two each on foot, at guns and
    /// in tanks; in a mode without tanks they fly.
    /// </summary>
    private static readonly Option<int> Ground = new("--ground")
    {
        Description = "How many of them keep to the ground: on foot, at the guns and in tanks, in turn.",
        DefaultValueFactory = _ => 6,
    };

    /// <summary>
    /// Left out, it stays null and no round is cut; 2.5 would cut a 600 s round to 150 s.
    /// </summary>
    private static readonly Option<double?> Minutes = new("--minutes")
    {
        Description = "The longest that a round's clock may run: a longer one is cut to this, and the soak says so.",
    };

    private static readonly Option<int> Threads = new("--threads")
    {
        Description = "How many of the games run their frames at the same time, each on a thread of its own.",
        DefaultValueFactory = _ => 1,
    };

    /// <summary>
    /// It has no default factory, so without it the value is 0 and Run does not pause.
    /// </summary>
    private static readonly Option<int> PauseAtHome = new("--pause-at-home")
    {
        Description = "Seconds to wait at home after each round, with the world stopped, so that a heap dump can be taken.",
    };

    private static readonly Argument<GameTypeEnum[]> Modes = new("modes")
    {
        Description = "One round of each. Without any, all the playable ones.",
        DefaultValueFactory = _ => [.. new ServiceSettings().Modes.Select(mode => (GameTypeEnum)mode)],
    };

    public static Command Create()
    {
        var command = new Command("soak", "Fly scripted pilots through whole rounds at 150 ms and 5% loss.") { Modes, Pilots, Ground, Minutes, Threads, PauseAtHome };
        command.SetAction(arguments => Run(
            arguments.GetValue(Modes)!, arguments.GetValue(Pilots), arguments.GetValue(Ground), arguments.GetValue(Minutes),
            arguments.GetValue(Threads), arguments.GetValue(PauseAtHome)));
        return command;
    }

    // Enough savings for a tank on the first day, which a newcomer's do not reach.
    private const int SavingsForATank = 5000;

    private static int Run(GameTypeEnum[] modes, int pilotCount, int groundCrew, double? longestMinutes, int threads, int pauseSeconds)
    {
        // The service gets the same list of modes that the loop below counts through; the loop
        // passes none on, and a round reads its mode from the room.
        var settings = new ServiceSettings { Modes = [.. modes.Select(mode => (int)mode)], StartingSavings = SavingsForATank };
        using var world = new GameWorld(settings, LinkQuality.Poor);
        world.Group.PeersAtOnce = threads;
        // At least one pilot is needed, since pilots[0] opens each room and is the one weighed.
        GameClient[] pilots = [.. Enumerable.Range(1, pilotCount).Select(number => world.AddClient($"Pilot{number}"))];
        foreach (GameClient pilot in pilots)
            pilot.Register();

        int problems = 0;
        Console.WriteLine($"at home before the first round: {SoakRound.Weigh(pilots[0])}");
        Census? atHome = null;
        foreach (GameTypeEnum _ in modes)
        {
            // atHome is null for the first round, which then has nothing to compare with.
            var round = new SoakRound(world, pilots, Math.Min(groundCrew, pilotCount), longestMinutes, atHome);
            problems += round.Play();
            atHome = round.AtHome;
            if (pauseSeconds > 0)
            {
                Console.WriteLine($"waiting {pauseSeconds} s at home, for a heap dump of process {Environment.ProcessId}");
                Clock.PauseReal(TimeSpan.FromSeconds(pauseSeconds));
            }
        }

        Console.WriteLine($"{modes.Length} rounds, {problems} problems");
        return problems == 0 ? 0 : 1;
    }
}
