/*
 * Plays short scripted battles in a GameWorld and photographs the window of the player called
 * "me". Input goes through that client's keys and clicks, while positions, damage, kills and the
 * clock are set directly on the host, so that a scene comes about without having to be flown. The
 * helpers at the end do this staging, and several of them advance time themselves, which counts
 * towards the timing of a series. Settings, the screen size and the device kind are shared beyond
 * one world.
 */
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>What a player sees in a room, against a real service and host: the HUD, the menus and the result screens.</summary>
internal static class BattleShots
{
    /// <summary>
    /// Far above the 0.4 and 1.6 that only wound in these series, so that one hit brings an
    /// airplane down.
    /// </summary>
    private const float DeadlyPower = 1000;

    [Shots]
    internal static void Hud(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
        studio.Snap("battle-runway");

        TakeOff(world, me);
        // The rival is put 90 ahead, 14 to the left and 6 up, which brings him into the view over
        // the nose.
        Shadow(world, rival, me, new Vector3(-14, 6, 90));
        me.Tap(Key.B);
        me.Hold(Key.Space);
        world.Advance(0.44);
        SnapAtThreeSizes(studio, "battle-cockpit");

        me.Release(Key.Space);
        me.Tap(Key.C);
        Shadow(world, rival, me, new Vector3(150, 30, -20));
        world.Advance(2);
        me.Tap(Key.B);
        SnapAtThreeSizes(studio, "battle-chase");

        me.Tap(Key.Escape);
        world.Advance(1);
        studio.Snap("battle-pause");
        // The clicks are a chain: the row in the pause menu opens the pilot's card, and the card
        // holds the Report button.
        me.Click("preStatsRow(Clone)");
        studio.Snap("battle-pilot-card");
        me.Click("Report");
        studio.Snap("battle-report");
    }

    /// <summary>
    /// An enemy trailing smoke a kilometre off, a pass at him from behind at three ranges against the sky and one against the
    /// fields, as the gunner sees it, and the kill that ends it.
    /// </summary>
    [Shots]
    internal static void FiringPass(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
        TakeOff(world, me);

        // Wounded, but not yet downed, he crosses ahead trailing smoke that can be seen from afar.
        Hit(world, me.PlayerId, rival.PlayerId, power: 1.6f);
        int shooter = me.PlayerId;
        // The rival starts 60 to the left of the shooter's nose and crosses to the right at 50 a
        // second. In the three seconds before the picture he covers about 150, which takes him to
        // some 90 right of that line.
        var (across, ahead) = world.Host.Get(() =>
            (Staging.AirplaneOf(shooter).Node.Right * 50, Staging.AirplaneOf(shooter).Node.TransformPoint(new Vector3(-60, 40, 1000))));
        world.Launch(rival.PlayerId, ahead, across);
        world.Advance(3);
        studio.Snap("battle-wounded-1000");

        foreach (int metres in new[] { 400, 200, 100 })
        {
            // The burst at one range would carry over to the next, so he is mended before each
            // pass and not after it.
            Heal(world, rival.PlayerId);
            Shadow(world, rival, me, new Vector3(0, 2, metres));
            me.Hold(Key.Space);
            world.Advance(0.5);
            studio.Snap($"battle-firing-{metres}");
            me.Release(Key.Space);
        }

        // Diving on him, with the fields behind him rather than the sky.
        world.Launch(me.PlayerId, Staging.Sky, new Vector3(0, -16, 46));
        Heal(world, rival.PlayerId);
        // The shooter was launched 16 down for every 46 forward, a dive of about 19 degrees.
        // Shadow has to come after that launch, since it copies the leader's place, attitude and
        // speed.
        Shadow(world, rival, me, new Vector3(0, 0, 200));
        me.Hold(Key.Space);
        world.Advance(0.5);
        studio.Snap("battle-firing-200-ground");
        me.Release(Key.Space);

        Heal(world, rival.PlayerId);
        Shadow(world, rival, me, new Vector3(0, 2, 150));
        Hit(world, me.PlayerId, rival.PlayerId, DeadlyPower);
        world.Advance(1.5);
        studio.Snap("battle-kill");

        // The wreck on its way down, seen from above and behind it as the winner circles to watch it fall.
        world.Advance(1.5);
        int victim = rival.PlayerId;
        var (wreck, fall) = world.Host.Get(() => (Staging.AirplaneOf(victim).Node.Position, Staging.AirplaneOf(victim).getRigidbody().Velocity));
        // The watcher stands 140 behind the wreck along its level course and 60 above it. He is
        // then sent at 45 towards wreck + fall, the place the wreck reaches in the one second
        // before the picture. With a fall of (30, -40, 0) he starts at (-140, 60, 0) from the
        // wreck and heads along (170, -100, 0).
        Vector3 watcher = wreck - Vector3.Normalize(fall with { Y = 0 }) * 140 + Vector3.Up * 60;
        world.Launch(me.PlayerId, watcher, Vector3.Normalize(wreck + fall - watcher) * 45);
        world.Advance(1);
        studio.Snap("battle-kill-falling");
    }

    [Shots]
    internal static void Downfall(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
        TakeOff(world, me);

        (int shooter, int victim) = (rival.PlayerId, me.PlayerId);
        // Four hits of 0.4 add up to 1.6, the same wound as in the firing pass, but spread over
        // 1.2 seconds because Hit advances time.
        for (int hits = 0; hits < 4; hits++)
            Hit(world, shooter, victim, power: 0.4f);
        MyGameManager.Instance().unlockAchievement(Achievements.SAFELANDING, "Safe Landing");
        world.Advance(1);
        studio.Snap("battle-hit");

        Hit(world, shooter, victim, DeadlyPower);
        world.Advance(4.5);
        studio.Snap("battle-shot-down");
    }

    [Shots]
    internal static void Results(Studio studio)
    {
        foreach (string name in new[] { "win", "lose", "tie" })
        {
            // Each outcome gets a fresh loop and a world of its own, which is disposed at the end
            // of the turn, before the next reset.
            GameLoop.Reset();
            using var world = new GameWorld(GameTypeEnum.AllvsAllDesert);
            GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
            world.Advance(6);
            if (name == "tie")
                RunOutTheClock(world);
            else
                ScoreTenthKill(world, (name == "win" ? me : rival).PlayerId, (name == "win" ? rival : me).PlayerId);

            // The moment when the result appears varies with the outcome, so the offer to play
            // again serves as the sign that it is up.
            me.Await(() => me.Offers("Play again"), "the result");
            studio.Snap($"battle-{name}");
        }
    }

    [Shots]
    internal static void Headset(Studio studio) => OnDevice(studio, DeviceKind.Headset);

    [Shots]
    internal static void Phone(Studio studio) => OnDevice(studio, DeviceKind.Phone);

    [Shots]
    internal static void LeftHanded(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddClient("Merlin", inWindow: true, DeviceKind.Phone);
        me.Register();
        me.JoinRoom();
        SmartFoxManager session = SmartFoxManager.Instance;
        // Switches the four settings together. They are turned on before the hangar is left, so
        // that the battle starts with them, and off again at the end because they outlive the
        // series.
        void Choose(bool on) => session.FlipThrottle = session.ReverseButtons = session.rudderVisible = session.OldTarget = on;

        Choose(true);
        me.LeaveHangar();
        world.Advance(2);
        studio.Snap("battle-left-handed");
        Choose(false);
    }

    [Shots]
    internal static void Ditching(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Merlin", inWindow: true);
        world.Advance(Staging.ImmunitySeconds);
        // Falling at 15 a second from a height of 40, he would come down to zero in under 3
        // seconds if he kept that velocity, which leaves about 6 of the 9 for what follows.
        world.Launch(me.PlayerId, new Vector3(1500, 40, -3300), new Vector3(0, -15, 40));
        world.Advance(9);
        studio.Snap("battle-ditched");
    }

    private static void OnDevice(Studio studio, DeviceKind device)
    {
        // The settings outlive a series, so the phone's own default would be missed. The device must be known before them.
        Device.Kind = device;
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        // Forces the on-screen stick on for the headset and the phone alike; it is turned off at
        // the end so that later series do not inherit it.
        SmartFoxManager.Instance.displayScreenJoystick = true;
        GameClient me = world.AddPilot("Merlin", inWindow: true, device);
        string name = $"battle-{device}".ToLowerInvariant();
        world.Advance(2);
        studio.Snap(name);

        me.Tap(Key.C);
        world.Advance(2);
        studio.Snap($"{name}-chase");
        me.Tap(Key.Escape);
        world.Advance(1);
        studio.Snap($"{name}-pause");
        SmartFoxManager.Instance.displayScreenJoystick = false;
    }

    private static void SnapAtThreeSizes(Studio studio, string name)
    {
        // The default size comes last, so the loop leaves the screen as other series expect it.
        // Only the width goes into the picture's name, so the widths must differ.
        foreach ((int width, int height) in new[] { (1920, 1080), (1024, 768), (Screen.DefaultWidth, Screen.DefaultHeight) })
        {
            Screen.Resize(width, height);
            studio.Run();
            studio.Snap($"{name}-{width}");
        }
    }

    private static void TakeOff(GameWorld world, GameClient pilot)
    {
        pilot.Hold(Key.R);
        world.Advance(9);
        // R is still down from the first hold, so it stays pressed through S and its own turn,
        // 18.9 seconds in all, and is released before W. The whole take-off lasts 19.6 seconds and
        // ends with no key held.
        foreach ((Key key, double seconds) in new[] { (Key.S, 0.9), (Key.R, 9), (Key.W, 0.7) })
        {
            pilot.Hold(key);
            world.Advance(seconds);
            pilot.Release(key);
        }
    }

    /// <summary>Has one airplane fly along with another, at a place given in that other's axes.</summary>
    private static void Shadow(GameWorld world, GameClient follower, GameClient leader, Vector3 place)
    {
        Put(world.Host, follower.PlayerId, leader.PlayerId, place);
        world.Advance(0.5);

        static void Put(Peer host, int moved, int by, Vector3 place) => host.Run(() =>
        {
            var (airplane, lead) = (Staging.AirplaneOf(moved), Staging.AirplaneOf(by));
            // Place and attitude come first, then the leader's velocity, with his speed as the
            // rotor's value, so that the follower keeps pace instead of drifting out of the
            // picture. Both then fly freely for half a second, so the place holds only roughly.
            airplane.mrb.Teleport(lead.Node.TransformPoint(place), lead.Node.Rotation);
            (airplane.getRigidbody().Velocity, airplane.rotor) = (lead.getRigidbody().Velocity, lead.speed);
        });
    }

    /// <summary>Mends an airplane, so that the next pass finds it as whole as the photograph needs.</summary>
    private static void Heal(GameWorld world, int player) => world.Host.Run(() =>
    {
        var airplane = Staging.AirplaneOf(player);
        airplane.hitNumber = airplane.initHitNumber;
    });

    private static void Hit(GameWorld world, int shooter, int victim, float power)
    {
        // The damage is done on the host, and the 0.3 seconds give the clients time to show it.
        // The victim must have an engine in the room.
        world.Host.Run(() => SmartFoxManager.GetEngineById(victim)!.gotHit(shooter, power, "chasis"));
        world.Advance(0.3);
    }

    private static void ScoreTenthKill(GameWorld world, int shooter, int victim)
    {
        world.Launch(shooter, Staging.Sky);
        world.Launch(victim, Staging.Sky + Vector3.Forward * 80);
        world.Advance(1);
        // The count is set to 9 just before the deadly hit, so that this one kill is the tenth and
        // brings on the result.
        world.Host.Run(() => SmartFoxManager.GetUserById(shooter)!.Kills = 9);
        Hit(world, shooter, victim, DeadlyPower);
    }

    /// <summary>
    /// Puts a two-second timer in place of the room's own, so the round ends with nobody having
    /// scored.
    /// </summary>
    private static void RunOutTheClock(GameWorld world) =>
        world.Host.Run(() => RoomNetwork.Current!.gameTime = CustomTickTimer.CreateFromSeconds(RoomNetwork.Current.Runner, 2));
}
