using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Every airplane flown off the runway, and then firing, smoking and exploding.</summary>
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
