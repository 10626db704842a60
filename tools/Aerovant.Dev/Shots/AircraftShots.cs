/*
 * Stages airplanes in two ways and photographs them through the Studio. Combat and BailOut fly a
 * lone TestFlight over a plain lawn, while Dogfight and Raid put two players in a GameWorld and
 * move them about with Launch. Within a series the steps build on each other: keys stay held,
 * damage stays done and time runs on, so moving one step changes the pictures after it.
 */
using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Dev;

/// <summary>Every airplane firing, smoking and exploding, and a fight in a room as its winner sees it.</summary>
internal static class AircraftShots
{
    [Shots]
    internal static void Combat(Studio studio)
    {
        foreach (var airframe in Airframes.All)
        {
            // Each airframe starts from a reset loop, so the sun and the lawn have to be laid anew
            // after it.
            GameLoop.Reset();
            LayLawn(studio);
            Photograph(studio, new TestFlight(airframe.Id) { Throttle = 1 }, $"combat-{airframe.Id}");
        }
    }

    [Shots]
    internal static void Dogfight(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
        var (hunter, prey) = (me.PlayerId, rival.PlayerId);
        // Time advances before each picture, so the first is already one interval in: three at
        // 0.06 show 0.06, 0.12 and 0.18 seconds.
        void Film(string name, int pictures, double secondsApart)
        {
            for (int picture = 1; picture <= pictures; picture++)
            {
                world.Advance(secondsApart);
                studio.Snap($"dogfight-{name}-{picture}");
            }
        }

        world.Advance(ImmunitySeconds);
        world.Launch(hunter, Sky);
        me.Hold(Key.R);
        // Space stays down through the tracers, the chase and the kill, and is let go only before
        // the bomb.
        me.Hold(Key.Space);
        world.Advance(1);
        Film("tracers", 3, 0.06);

        me.Tap(Key.C);
        world.Launch(hunter, Sky);
        world.Advance(1);
        Film("chase", 3, 0.06);

        // The prey is set down 70 ahead of the hunter and a little above his axis, where the guns
        // are already firing. The place is worked out on the host, from where the hunter is at
        // that moment.
        world.Launch(prey, world.Host.Get(() => AirplaneOf(hunter).Node.TransformPoint(new Vector3(0, 0.2f, 70))));
        Film("kill", 9, 0.3);

        me.Release(Key.Space);
        world.Launch(hunter, Sky with { Y = 200 });
        world.Advance(0.5);
        me.Tap(Key.B);
        Film("bomb", 6, 1.4);

        world.Launch(hunter, new Vector3(2000, 4, Sky.Z));
        Film("skim", 1, 1.5);
        me.Hold(Key.W);
        // Waits for the crash itself rather than for a fixed time, so that the first sea picture
        // comes 0.3 seconds after it.
        world.Until(() => AirplaneOf(hunter).crashed);
        Film("sea", 5, 0.3);
    }

    [Shots]
    internal static void Raid(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.BringDownBomberFast);
        GameClient crew = world.AddPilot("Merlin"), me = world.AddPilot("Falke", inWindow: true);
        var (bomber, hunter) = (crew.PlayerId, me.PlayerId);
        world.Advance(ImmunitySeconds);
        me.Tap(Key.C);
        world.Launch(bomber, Sky + new Vector3(14, 0, 50));
        world.Launch(hunter, Sky);
        world.Advance(0.5);
        // The power is a share of the bomber's own hitNumber, so the wound scales with the
        // airplane: 60 for a hitNumber of 100.
        world.Host.Run(() => AirplaneOf(bomber).gotHit(hunter, AirplaneOf(bomber).hitNumber * 0.6f, "wings"));
        world.Advance(1.5);
        studio.Snap("raid-wounded-bomber");
    }

    [Shots]
    internal static void BailOut(Studio studio)
    {
        LayLawn(studio);
        var airplane = new TestFlight(4).Airplane;
        studio.Run(2);
        studio.Look(new Vector3(-6, 3, -5), Vector3.Up * 1.6f, 35);
        airplane.Jump();
        for (int picture = 1; picture <= 3; picture++)
        {
            studio.Run(0.35f);
            studio.Snap($"bail-out-{picture}");
        }
    }

    private static void LayLawn(Studio studio)
    {
        studio.AddSun();
        Models.Of(MeshBuilder.Lazy("Lawn", mesh => mesh.Tint(0x7C9450).Disc(Vector3.Zero, Vector3.Up, 9000))).Enter();
    }

    /// <summary>
    /// Takes one flight through climb, firing, smoke, explosion and burning in that order; each
    /// picture shows the state that the steps before it left.
    /// </summary>
    private static void Photograph(Studio studio, TestFlight flight, string name)
    {
        var airplane = flight.Airplane;
        // The eye is given in the airplane's axes and in multiples of its farViewAirplaneDistance,
        // so large and small airplanes fill the picture alike. With a distance of 20, the firing
        // view stands 7 to the side, 6 up and 18 behind. A negative aheadMetres aims behind the
        // airplane, at its trail.
        void Snap(string moment, Vector3 from, float aheadMetres)
        {
            var eye = airplane.Node.TransformPoint(from * airplane.farViewAirplaneDistance);
            studio.Look(eye, airplane.Node.TransformPoint(Vector3.Forward * aheadMetres));
            studio.Snap($"{name}-{moment}");
        }

        TestFlight.Run(12, () => flight.Hold(pitchDegrees: 12));
        flight.Stick.CurrentGearDirection = GearDirection.Up;
        TestFlight.Run(4, () => flight.Hold(5, bankDegrees: 10));

        int tick = 0;
        // The trigger is down on calls 0, 4, 8 and so on, one in four.
        TestFlight.Run(0.58f, () => flight.Stick.fire = tick++ % 4 == 0);
        flight.Stick.axis = new Vector2(0.15f, -0.7f);
        Snap("firing", new Vector3(0.35f, 0.3f, -0.9f), aheadMetres: 12);

        flight.Stick.fire = false;
        airplane.nsmoking = true;
        TestFlight.Run(0.6f);
        Snap("smoking", new Vector3(-0.7f, 0.25f, -0.8f), aheadMetres: -2);

        airplane.airplaneExplosion[0].ExplodeCrash();
        TestFlight.Run(0.2f);
        Snap("exploding", new Vector3(1.8f, 0.3f, 0.2f), aheadMetres: -5);
        TestFlight.Run(1, () => flight.Hold(-10));
        Snap("burning", new Vector3(4, 0.5f, -0.5f), aheadMetres: -15);
    }
}
