using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>The manned guns: a flak gun of the field.</summary>
internal static class SeatShots
{
    [Shots]
    internal static void Station(Studio studio)
    {
        studio.AddSun();
        var station = Assets.Require<Template>("preGroundFlak").Build().Enter().FindDescendant("carrierTorretFlak50")!;
        Models.Of(MeshBuilder.Lazy("Lawn", mesh => mesh.Tint(0x7C9450).Disc(Vector3.Zero, Vector3.Up, 200))).Enter().Position =
            station.Position;
        var seat = station.GetInChildren<TargetSettings>()!;
        seat.bodyRotation!.LocalEulerAngles = new Vector3(0, 30, 0);
        seat.guns[0].LocalEulerAngles = new Vector3(-40, 0, 0);
        studio.Look(station.Position + station.Rotation * new Vector3(-6, 3.5f, -7), station.Position + Vector3.Up * 1.5f, 40);
        studio.Snap("seat-flak-station");
    }
}
