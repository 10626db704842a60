/*
 * Flies each airframe over a plain lawn until it is climbed and banked, then photographs the view
 * from its oculusHead node.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Every airplane in flight, from its pilot's seat.</summary>
internal static class CockpitShots
{
    [Shots]
    internal static void Ahead(Studio studio)
    {
        foreach (var airframe in Airframes.All)
        {
            GameLoop.Reset();
            studio.AddSun();
            Models.Of(MeshBuilder.Lazy("Lawn", mesh => mesh.Tint(0x7C9450).Disc(Vector3.Zero, Vector3.Up, 9000))).Enter();
            var flight = new TestFlight(airframe.Id) { Throttle = 1 };
            TestFlight.Run(12, () => flight.Hold(pitchDegrees: 12));
            TestFlight.Run(3, () => flight.Hold(0, bankDegrees: 10));

            flight.Airplane.DisplayAirplane(false);
            TestFlight.Run(1, () => flight.Hold(0, bankDegrees: 10));
            Camera camera = studio.Look(Vector3.Zero, Vector3.Forward, fieldOfView: 48);
            camera.Near = 0.1f;
            // Once the camera hangs on the head, the zero pose puts it exactly there, looking the
            // way the head looks. Of the Look call above only the field of view remains.
            camera.Node.SetParent(flight.Airplane.oculusHead);
            camera.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            studio.Snap($"cockpit-{airframe.Id}");
        }
    }
}
