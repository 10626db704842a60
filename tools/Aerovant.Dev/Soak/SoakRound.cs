using Aerovant.Game;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// One round from the home screen to the home screen. A fault in any peer ends it with an exception. The first of the
/// pilots named as ground crew keep to the ground, in turn on foot, at the guns and in their tanks.
/// </summary>
internal sealed class SoakRound(GameWorld world, GameClient[] pilots, int groundCrew, Census? lastAtHome)
{
    private const double ReportEverySeconds = 60;
    private const double ResultScreenSeconds = 10;
    private const double MeleeSeconds = 240;
    private const int LastHunters = 2;

    private int problems;

    /// <summary>What the first pilot's game held once back at home.</summary>
    public Census? AtHome { get; private set; }

    private bool IsOver => world.Host.Get(() => RoomNetwork.Current!.gameoverTime);

    /// <returns>How many figures came out wrong.</returns>
    public int Play()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Dictionary<GameClient, Totals> before = FetchTotals(pilots);
        foreach (GameClient pilot in pilots)
        {
            pilot.JoinRoom();
            if (PostOf(pilot) == GroundCrew.Post.Tank)
                BuyTank(pilot);
            pilot.LeaveHangar();
        }

        foreach (GameClient pilot in pilots)
        {
            if (PostOf(pilot) is { } post)
                pilot.Peer.Run(() => GroundCrew.Send(post));
            else
                pilot.Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Fight).TakesNewAirplanes = true);
        }

        FlyUntilDecided(MeleeSeconds);
        if (world.Host.Get(() => RoomNetwork.Mode.IsFreeForAll))
            LeaveTheFightToTheLeaders();

        FlyUntilDecided(double.PositiveInfinity);
        string ending = world.Host.Get(() => RoomNetwork.Current is { } room
            ? $"{room.gameType} over after {room.gameBegins} s of its clock, {(room.HasRunOutOfTime ? "on time" : "by its objective")}"
            : "");
        foreach (GameClient pilot in pilots)
        {
            pilot.Peer.Run(() =>
            {
                Scenes.FindComponent<ScriptedPilot>()?.StandDown();
                Scenes.FindComponent<GroundCrew>()?.StandDown();
            });
        }

        world.Advance(ResultScreenSeconds);
        CompareWithService(before);
        GoHome();
        Console.WriteLine($"{ending}; {watch.Elapsed.TotalMinutes:0.0} minutes from home to home, {problems} problems");
        return problems;
    }

    private GroundCrew.Post? PostOf(GameClient pilot) =>
        Array.IndexOf(pilots, pilot) is var index && index < groundCrew ? (GroundCrew.Post)(index % 3) : null;

    /// <summary>A tank takes a parachute first; both stay bought for the rounds that follow.</summary>
    private static void BuyTank(GameClient pilot)
    {
        if (pilot.Peer.Get(SmartFoxManager.isTankEnabled))
            return;

        while (pilot.Offers("TutorialNext"))
            pilot.Click("TutorialNext");
        pilot.Click("Pilots");
        SayYes(pilot, "Upgrade parachute", SmartFoxManager.isParachuterEnabled);
        pilot.Click("Tanks");
        SayYes(pilot, "BuyItem", SmartFoxManager.isTankEnabled);
    }

    private static void SayYes(GameClient pilot, string row, Func<bool> isBought)
    {
        pilot.Click(row);
        do
        {
            pilot.Await(() => pilot.Offers("AlertOk") || pilot.Peer.Get(isBought), $"the price of {row}");
            if (pilot.Offers("AlertOk"))
                pilot.Click("AlertOk");
        }
        while (!pilot.Peer.Get(isBought));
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
                + $"{Ground()}, "
                + $"{room.Runner.Objects.Count()} networked objects";
        });
        Console.WriteLine($"{state}, host {Footprint.Of(world.Host)}, pilot {Footprint.Of(pilots[0].Peer)}");
    }

    /// <summary>Who is on the ground, as the host sees him.</summary>
    private static string Ground()
    {
        ParachuteMovement[] persons = Scenes.FindComponents<ParachuteMovement>();
        int tanks = Scenes.FindComponents<TankEngineManager>().Count(tank => tank is { spawned: true, crashed: false });
        return $"{persons.Count(person => person is { Grounded: true, lockToPlace: false, crashed: false })} on foot, "
            + $"{persons.Count(person => person.lockToPlace)} at guns, {tanks} in tanks";
    }

    /// <summary>
    /// Abandoned airplanes go on crashing meanwhile, so the count is taken until it holds still. A pilot whom the room
    /// threw out, for his friendly fire, takes his figures along: only those who stayed are compared.
    /// </summary>
    private void CompareWithService(Dictionary<GameClient, Totals> before)
    {
        GameClient[] stayed = [.. pilots.Where(pilot => pilot.PlayerId is var id && world.Host.Get(() => SmartFoxManager.GetUserById(id) is not null))];
        (int Kills, int Deaths) counted;
        Totals after;
        do
        {
            counted = CountOnHost();
            world.Advance(1);
            after = Sum(FetchTotals(stayed).Select(each => each.Value - before[each.Key]));
        }
        while (counted != CountOnHost());

        Expect("kills on record", counted.Kills, after.Kills);
        Expect("deaths on record", counted.Deaths, after.Deaths);
        Expect("pilots on the result screen", stayed.Length, stayed.Count(pilot => pilot.Shows("Play again")));
        Console.WriteLine(
            $"on record: {after.Deaths} deaths, {after.Hangars} hangars, {after.Wins} wins, {after.Losses} losses; "
            + $"{pilots.Length - stayed.Length} pilots left the room");
    }

    private (int Kills, int Deaths) CountOnHost() => world.Host.Get(() =>
        (SmartFoxManager.UserList.Sum(each => each.Kills), SmartFoxManager.UserList.Sum(each => each.Deads)));

    private void GoHome()
    {
        foreach (GameClient pilot in pilots.Where(pilot => !pilot.Offers("Play")))
            pilot.LeaveBattle();

        world.Until(() => world.Host.IsFrozen);
        world.Group.ForgetLogs();
        long mebibytes = GC.GetTotalMemory(forceFullCollection: true) >> 20;
        Console.WriteLine($"at home: pilot {Footprint.Of(pilots[0].Peer)}, {mebibytes} MiB in all");
        AtHome = Census.Of(pilots[0].Peer);
        if (lastAtHome is not null)
            Console.WriteLine($"since the last round, pilot {AtHome.GrowthSince(lastAtHome)}");
    }

    private static Dictionary<GameClient, Totals> FetchTotals(IEnumerable<GameClient> some) => some.ToDictionary(
        pilot => pilot,
        pilot => pilot.FetchCareer() is var career
            ? new Totals(career.kills, career.deads, career.hangars, career.wins, career.loses)
            : null!);

    private static Totals Sum(IEnumerable<Totals> all) => all.Aggregate(new Totals(0, 0, 0, 0, 0), (sum, each) => sum + each);

    private void Expect(string figure, int expected, int found)
    {
        if (found == expected)
            return;

        problems++;
        Console.WriteLine($"PROBLEM: {found} {figure}, where there should be {expected}");
    }

    private sealed record Totals(int Kills, int Deaths, int Hangars, int Wins, int Losses)
    {
        public static Totals operator +(Totals a, Totals b) =>
            new(a.Kills + b.Kills, a.Deaths + b.Deaths, a.Hangars + b.Hangars, a.Wins + b.Wins, a.Losses + b.Losses);

        public static Totals operator -(Totals a, Totals b) =>
            new(a.Kills - b.Kills, a.Deaths - b.Deaths, a.Hangars - b.Hangars, a.Wins - b.Wins, a.Losses - b.Losses);
    }
}
