using System.Collections.Concurrent;
using System.Globalization;
using Xunit.Abstractions;

namespace Aerovant.Journeys.Tests;

/// <summary>
/// The first lesson, as a newcomer who has never flown meets it: every later mission opens only once it is won. He flies it
/// in the real window, by its keys alone, on a game held to a slow machine's frame rate and on one held to a fast one's.
/// </summary>
public sealed class RingCourseTests(ITestOutputHelper output)
{
    /// <summary>
    /// How many flights at each rate: by default two, at the slow rate alone; set, as many seeds at each of the two rates.
    /// </summary>
    private const string FlightsVariable = "AEROVANT_RING_FLIGHTS";

    /// <summary>The frame rates to fly at, as "20,60", in place of those above.</summary>
    private const string RatesVariable = "AEROVANT_RING_RATES";

    /// <summary>How many games fly at once, each on a screen of its own; by default all the flights of a rate.</summary>
    private const string AtOnceVariable = "AEROVANT_RING_FLIGHTS_AT_ONCE";

    private const int SlowRate = 20;
    private const int FastRate = 60;
    private const int FlightsByDefault = 2;

    /// <summary>A flight drawn at less than this share of the rate asked was not held to it.</summary>
    private const double HeldFraction = 0.9;

    private const int TriesToHoldTheRate = 3;
    private const string NeverFlew = "never got to the course";

    /// <summary>One flight in five may go wrong; more, and the lesson still stops newcomers at its door.</summary>
    private const int FlightsForEachFailure = 5;

    [Fact]
    public void A_clumsy_newcomer_flies_the_first_lesson_through_every_ring()
    {
        int? asked = CountFrom(FlightsVariable);
        int seeds = asked ?? FlightsByDefault;
        int[] rates = RatesFrom(Environment.GetEnvironmentVariable(RatesVariable)) ?? (asked is null ? [SlowRate] : [SlowRate, FastRate]);
        (int Rate, int Seed)[] flights = [.. from rate in rates from seed in Enumerable.Range(1, seeds) select (rate, seed)];

        var flown = new ConcurrentDictionary<(int Rate, int Seed), ClumsyNewcomer.Flight>();
        using var seats = new SemaphoreSlim(CountFrom(AtOnceVariable) ?? flights.Length);

        // Each game is waited on by a thread of its own, which spends its life blocked on the game.
        Thread[] pilots =
        [
            .. flights.Select(flight => new Thread(() =>
            {
                seats.Wait();
                try
                {
                    flown[flight] = FlyHeldToRate(flight.Rate, flight.Seed);
                }
                finally
                {
                    seats.Release();
                }
            })),
        ];
        foreach (Thread pilot in pilots)
            pilot.Start();
        foreach (Thread pilot in pilots)
            pilot.Join();

        List<string> report = [];
        foreach (int rate in rates)
        {
            ClumsyNewcomer.Flight[] atRate = [.. flown.Where(pair => pair.Key.Rate == rate).OrderBy(pair => pair.Key.Seed).Select(pair => pair.Value)];
            report.Add($"At {rate} frames a second, {atRate.Count(flight => flight.PassedAll)} of {atRate.Length} flights passed every ring:");
            report.AddRange(atRate.Select(flight => $"  {flight}"));
        }

        foreach (string line in report)
            output.WriteLine(line);
        Assert.All(flown.Values, flight => Assert.True(IsHeld(flight), $"The machine could not hold the rate: {flight}"));
        Assert.All(rates, rate =>
        {
            var atRate = flown.Where(pair => pair.Key.Rate == rate).Select(pair => pair.Value).ToArray();
            Assert.True(
                atRate.Count(flight => !flight.PassedAll) <= atRate.Length / FlightsForEachFailure, string.Join('\n', report));
        });
    }

    /// <summary>
    /// A flight on a machine too busy to draw at the rate asked is a flight at another rate, and tells nothing of this one:
    /// it is flown again, a few times at the most.
    /// </summary>
    private static ClumsyNewcomer.Flight FlyHeldToRate(int framesPerSecond, int seed)
    {
        ClumsyNewcomer.Flight flight = Fly(framesPerSecond, seed);
        for (int tries = 1; tries < TriesToHoldTheRate && !IsHeld(flight); tries++)
            flight = Fly(framesPerSecond, seed);
        return flight;
    }

    private static bool IsHeld(ClumsyNewcomer.Flight flight) =>
        flight.FramesPerSecond >= flight.AskedFramesPerSecond * HeldFraction || flight.End.StartsWith(NeverFlew, StringComparison.Ordinal);

    private static ClumsyNewcomer.Flight Fly(int framesPerSecond, int seed)
    {
        try
        {
            using var player = new Player($"Rookie{seed}", framesPerSecond);
            player.Enlist();
            player.Click("Continue");
            player.LeaveHangar();
            player.TakeOff();
            return new ClumsyNewcomer(player, seed, framesPerSecond).FlyTheRings();
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // One game that could not be got into the air leaves the others flying, and is counted as a flight that failed.
            return new ClumsyNewcomer.Flight(seed, 0, 0, $"{NeverFlew}: {fault.Message.Split('\n')[0]}", 0, framesPerSecond, 0, 0);
        }
    }

    private static int[]? RatesFrom(string? setting) =>
        setting?.Split(',').Select(rate => int.TryParse(rate, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : 0)
            .ToArray() is { Length: > 0 } rates && rates.All(rate => rate > 0)
            ? rates
            : null;

    private static int? CountFrom(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.None, CultureInfo.InvariantCulture, out int count)
        && count > 0
            ? count
            : null;
}
