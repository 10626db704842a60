using Aerovant.Game;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>One round from the home screen to the home screen. A fault in any peer ends it with an exception.</summary>
internal sealed class SoakRound(GameWorld world, GameClient[] pilots)
{
    private const double ReportEverySeconds = 60;
    private const double ResultScreenSeconds = 10;
    private const double MeleeSeconds = 240;
    private const int LastHunters = 2;

    private int problems;

    private bool IsOver => world.Host.Get(() => RoomNetwork.Current!.gameoverTime);

    /// <returns>How many figures came out wrong.</returns>
    public int Play()
    {
        Totals before = FetchTotals();
        foreach (GameClient pilot in pilots)
        {
            pilot.JoinRoom();
            pilot.LeaveHangar();
        }

        foreach (GameClient pilot in pilots)
            pilot.Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Fight));

        FlyUntilDecided(MeleeSeconds);
        if (world.Host.Get(() => RoomNetwork.Mode.IsFreeForAll))
            LeaveTheFightToTheLeaders();

        FlyUntilDecided(double.PositiveInfinity);
        foreach (GameClient pilot in pilots)
            pilot.Peer.Run(() => Scenes.FindComponent<ScriptedPilot>()!.StandDown());

        world.Advance(ResultScreenSeconds);
        CompareWithService(before);
        GoHome();
        return problems;
    }

    /// <summary>Among twenty equals it would take one of them most of an hour to reach the kill target.</summary>
    private void LeaveTheFightToTheLeaders()
    {
        foreach (GameClient pilot in pilots.OrderBy(each => each.Peer.Get(() => SmartFoxManager.MySelf!.Kills)).SkipLast(LastHunters))
            pilot.Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Patrol));
    }

    private void FlyUntilDecided(double mostSeconds)
    {
        for (double nextReport = 0, end = world.Group.Time + mostSeconds; !IsOver && world.Group.Time < end; world.Advance(1))
        {
            if (world.Group.Time < nextReport)
                continue;

            nextReport = world.Group.Time + ReportEverySeconds;
            Report();
        }

        Report();
    }

    private void Report()
    {
        string state = world.Host.Get(() =>
        {
            (RoomNetwork room, List<UserData> players) = (RoomNetwork.Current!, SmartFoxManager.UserList);
            return $"{room.gameType} at {room.gameBegins} s: {players.Count} pilots, "
                + $"{players.Sum(each => each.Kills)} kills (best {players.Max(each => each.Kills)}), "
                + $"{players.Sum(each => each.Deads)} deaths, "
                + $"{room.hangarFriend.Count(up => up)}+{room.hangarEnemy.Count(up => up)} hangars, "
                + $"{room.Runner.Objects.Count()} networked objects";
        });
        Console.WriteLine($"{state}, host {Footprint.Of(world.Host)}, pilot {Footprint.Of(pilots[0].Peer)}");
    }

    /// <summary>Abandoned airplanes go on crashing meanwhile, so the count is taken until it holds still.</summary>
    private void CompareWithService(Totals before)
    {
        (int Kills, int Deaths) counted;
        Totals after;
        do
        {
            counted = CountOnHost();
            world.Advance(1);
            after = FetchTotals();
        }
        while (counted != CountOnHost());

        Expect("kills on record", counted.Kills, after.Kills - before.Kills);
        Expect("deaths on record", counted.Deaths, after.Deaths - before.Deaths);
        Expect("pilots on the result screen", pilots.Length, pilots.Count(pilot => pilot.Shows("Play again")));
        Console.WriteLine(
            $"on record: {after.Deaths - before.Deaths} deaths, {after.Hangars - before.Hangars} hangars, "
            + $"{after.Wins - before.Wins} wins, {after.Losses - before.Losses} losses");
    }

    private (int Kills, int Deaths) CountOnHost() => world.Host.Get(() =>
        (SmartFoxManager.UserList.Sum(each => each.Kills), SmartFoxManager.UserList.Sum(each => each.Deads)));

    private void GoHome()
    {
        foreach (GameClient pilot in pilots)
            pilot.LeaveBattle();

        world.Until(() => world.Host.IsFrozen);
        world.Group.ForgetLogs();
        long mebibytes = GC.GetTotalMemory(forceFullCollection: true) >> 20;
        Console.WriteLine($"at home: pilot {Footprint.Of(pilots[0].Peer)}, {mebibytes} MiB in all");
    }

    private Totals FetchTotals()
    {
        var careers = pilots.Select(pilot => pilot.FetchCareer()).ToArray();
        return new Totals(
            careers.Sum(each => each.kills), careers.Sum(each => each.deads), careers.Sum(each => each.hangars),
            careers.Sum(each => each.wins), careers.Sum(each => each.loses));
    }

    private void Expect(string figure, int expected, int found)
    {
        if (found == expected)
            return;

        problems++;
        Console.WriteLine($"PROBLEM: {found} {figure}, where there should be {expected}");
    }

    private sealed record Totals(int Kills, int Deaths, int Hangars, int Wins, int Losses);
}
