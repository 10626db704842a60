using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Dev;

/// <summary>Every airplane firing, smoking and exploding, and a fight in a room as its winner sees it.</summary>
internal static class AircraftShots
{
    [Shots]
    private static void Combat(Studio studio)
    {
        foreach (var airframe in Airframes.All)
        {
            GameLoop.Reset();
            studio.AddSun();
            Models.Of(MeshBuilder.Lazy("Lawn", mesh => mesh.Tint(0x7C9450).Disc(Vector3.Zero, Vector3.Up, 9000))).Enter();
            Photograph(studio, new TestFlight(airframe.Id) { Throttle = 1 }, $"combat-{airframe.Id}");
        }
    }

    [Shots]
    private static void Dogfight(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
        var (hunter, prey) = (me.PlayerId, rival.PlayerId);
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
        me.Hold(Key.Space);
        world.Advance(1);
        Film("tracers", 3, 0.06);

        me.Tap(Key.C);
        world.Launch(hunter, Sky);
        world.Advance(1);
        Film("chase", 3, 0.06);

        world.Launch(hunter, Sky);
        world.Launch(prey, Sky + new Vector3(0, 0.2f, 70));
        Film("kill", 9, 0.26);

        me.Release(Key.Space);
        world.Launch(hunter, Sky with { Y = 200 });
        world.Advance(0.5);
        me.Tap(Key.B);
        Film("bomb", 6, 1.4);

        world.Launch(hunter, new Vector3(2000, 4, Sky.Z));
        Film("skim", 1, 0.5);
        world.Launch(hunter, new Vector3(2000, 3, Sky.Z), new Vector3(0, -5, 11));
        Film("ditch", 2, 0.7);
    }

    private static void Photograph(Studio studio, TestFlight flight, string name)
    {
        var airplane = flight.Airplane;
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
    }
}
