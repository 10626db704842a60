using Aerovant.Game;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// One round from the home screen to the home screen. A fault in any peer ends it with an exception. The first of the
/// pilots named as ground crew keep to the ground, in turn on foot, at the guns and in their tanks.
/// </summary>
/// <param name="longestMinutes">A round whose clock would run longer is cut to this, and ends on it.</param>
internal sealed class SoakRound(GameWorld world, GameClient[] pilots, int groundCrew, double? longestMinutes, Census? lastAtHome)
{
    private const double ReportEverySeconds = 60;
    private const double ResultScreenSeconds = 10;
    private const double MeleeSeconds = 240;
    private const int LastHunters = 2;

    private readonly RoundNews news = new(pilots);
    private int problems;

    /// <summary>What the first pilot's game held once back at home.</summary>
    public Census? AtHome { get; private set; }

    private bool IsOver => world.Host.Get(() => RoomNetwork.Current!.gameoverTime);

    /// <returns>How many figures came out wrong.</returns>
    public int Play()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Dictionary<GameClient, Totals> before = FetchTotals(pilots);
        Board();

        // Where the mode has no ground vehicles, nobody may leave his airplane on the ground: the crew flies too.
        bool crewed = world.Host.Get(() => RoomNetwork.Current!.tankEnabled);
        foreach (GameClient pilot in pilots)
        {
            if (crewed && PostOf(pilot) is { } post)
                pilot.Peer.Run(() => GroundCrew.Send(post));
            else
                pilot.Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Fight).TakesNewAirplanes = true);
        }

        string clock = CutClock();
        SendMedic();
        FlyUntilDecided(MeleeSeconds);
        if (world.Host.Get(() => RoomNetwork.Mode.IsFreeForAll))
            LeaveTheFightToTheLeaders();

        FlyUntilDecided(double.PositiveInfinity);
        string ending = world.Host.Get(() => RoomNetwork.Current is { } room
            ? $"{room.gameType} over after {room.gameBegins} s of its clock{clock}, {(room.HasRunOutOfTime ? "on time" : "by its objective")}"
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

    /// <summary>
    /// The first pilot opens the room; the others ask for it together, as a full room fills, and take off together, so that
    /// the round's clock is not spent on one joining after another.
    /// </summary>
    private void Board()
    {
        pilots[0].JoinRoom();
        foreach (GameClient pilot in pilots.Skip(1))
            pilot.AskToJoin();
        foreach (GameClient pilot in pilots)
        {
            pilot.AwaitHangar();
            if (PostOf(pilot) == GroundCrew.Post.Tank)
                BuyTank(pilot);
        }

        foreach (GameClient pilot in pilots)
            pilot.AskForAirplane();
        foreach (GameClient pilot in pilots)
            pilot.AwaitAirplane();
    }

    /// <returns>What the round's ending should say of the cut.</returns>
    private string CutClock()
    {
        (float elapsed, int target) = world.Host.Get(() => RoomNetwork.Current!.gameTime is var clock
            ? (clock.ElapsedTime(RoomNetwork.Current.Runner), clock.TargetSeconds)
            : default);
        if (longestMinutes is not { } minutes || target <= (int)(minutes * 60))
            return "";

        world.SetClock(elapsed, (int)(minutes * 60));
        Console.WriteLine($"the soak cuts the clock of this round from {target} s to {(int)(minutes * 60)} s");
        return $" (cut by the soak from {target} s)";
    }

    /// <summary>The room makes one of team A its medic: whoever he is, he leaves his airplane and walks for the tents.</summary>
    private void SendMedic()
    {
        if (world.Host.Get(() => RoomNetwork.Current!.gameType) != GameTypeEnum.SafeMedic)
            return;

        world.Until(() => world.Host.Get(() => RoomNetwork.Current!.medicu) != PlayerIds.Nobody, withinSeconds: 30);
        int medic = world.Host.Get(() => RoomNetwork.Current!.medicu);
        GameClient walker = pilots.Single(pilot => pilot.PlayerId == medic);
        walker.Peer.Run(() =>
        {
            Scenes.FindComponent<ScriptedPilot>()?.StandDown();
            GroundCrew.Send(GroundCrew.Post.Medic);
        });
        Console.WriteLine($"{walker.Peer.Get(() => SmartFoxManager.MySelf!.Name)} is the medic");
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
                + $"{Objective(room)}"
                + $"{room.Runner.Objects.Count()} networked objects";
        });
        Console.WriteLine($"{state}, host {Footprint.Of(world.Host)}, pilot {Footprint.Of(pilots[0].Peer)}");
        Console.WriteLine($"    {news.Crashes()}");
        foreach (string line in news.Chat())
            Console.WriteLine($"    chat: {line}");
    }

    /// <summary>How far the round's objective has come, as the host sees it.</summary>
    private static string Objective(RoomNetwork room)
    {
        MySpawner spawner = MySpawner.Instance;
        string? state = room.gameType switch
        {
            GameTypeEnum.BringDownZep when spawner.zeppelin is { } zep => $"zeppelin engines {zep.zepFan1:0}/{zep.zepFan2:0}, hull {zep.zepLife:0}",
            GameTypeEnum.BringDownBomber when spawner.multiplayerBomberHolder is { } bombers => $"bombers {bombers.b1:0}/{bombers.b2:0}",
            GameTypeEnum.BringDownTrain when spawner.train is { } train => $"train {train.nhitsLeft:0}",
            GameTypeEnum.Balloon when spawner.multiplayerBalloonHolder is { } holder =>
                "balloons " + string.Join(" ", holder.balloons.Select(balloon => $"{balloon.balloonName} {balloon.hitsLeft:0}")),
            GameTypeEnum.BombSubmarine when spawner.submarines is { } boats =>
                $"submarines {boats.alliedSub.nhitsLeft:0}/{boats.centralSub.nhitsLeft:0}{(boats.centralSub.IsUnderWater() ? " under" : " up")}",
            GameTypeEnum.BombCarriers or GameTypeEnum.CaptureCarriers when spawner.carriers is { } carriers =>
                $"carriers' life {carriers.leftCarrier.nhitsLeft:0}/{carriers.rightCarrier.nhitsLeft:0}, "
                + $"levers {carriers.leftCarrier.carrierLever:0}/{carriers.rightCarrier.carrierLever:0}",
            GameTypeEnum.Domination when spawner.oiltanks is { } tanks =>
                $"oil tanks {string.Join("", tanks.oilTanks.Select(tank => tank.hitNumber switch { > 0 => 'a', < 0 => 'b', _ => '-' }))}, balance {tanks.carrierLever:0}",
            GameTypeEnum.CaptureFlag => $"flags carried by {room.fuf}/{room.fue}",
            GameTypeEnum.CaptureEnvelope or GameTypeEnum.CaptureEnvelopeDesert => $"envelope carried by {room.envu}",
            GameTypeEnum.SafeMedic => $"medic {room.medicu}, first tent {(room.tent1visible ? "open" : "reached")}",
            _ => null,
        };
        return state is null ? "" : state + ", ";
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
        Console.WriteLine($"at home: {Weigh(pilots[0])}");
        AtHome = Census.Of(pilots[0].Peer);
        if (lastAtHome is not null)
            Console.WriteLine($"since the last round, pilot {AtHome.GrowthSince(lastAtHome)}");
    }

    /// <summary>What one pilot's game holds, and what the whole soak does once all that is free has been collected.</summary>
    public static string Weigh(GameClient pilot)
    {
        long mebibytes = GC.GetTotalMemory(forceFullCollection: true) >> 20;
        return $"pilot {Footprint.Of(pilot.Peer)}, {mebibytes} MiB in all";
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
