/*
 * Puts one tower on the map for each airfield. The node that AddSolid returns is the platform, and
 * the legs, the ladder and the drawing are placed relative to it, while DrawTower measures from
 * the ground. The drawing has no part in collisions, so its measures and those of the colliders
 * must be kept in step by hand.
 */
namespace Aerovant.Content;

/// <summary>A wooden lookout beside each runway, with a ladder that a soldier can climb to its platform.</summary>
internal static class Watchtowers
{
    private const float PlatformHeight = 6;
    private const float Side = 4;
    private const float LadderWidth = 0.8f;
    /// <summary>
    /// How far the climbing trigger rises above the platform; the drawn rails stop 0.8 lower.
    /// </summary>
    private const float LadderAbove = 1.8f;
    private const float SeenFromMetres = 1500;

    /// <summary>On the side of the runway away from the hangars, a little behind the start.</summary>
    private static readonly Vector3 BesideTheRunway = new(115, 0, -380);

    private static readonly Mesh Tower = MeshBuilder.Lazy("Watchtower", DrawTower);

    public static void AddWatchtowers(this Node map, Landscape land)
    {
        foreach (var field in Maps.Fields)
        {
            // Only x and z are used from here; the height comes from the land under that point.
            var place = field.ToWorld(BesideTheRunway);
            var foot = land.OnGround(new Vector2(place.X, place.Z));
            var tower = map.AddSolid("watchtower", foot + Vector3.Up * PlatformHeight, field.Heading, new Vector3(Side, 0.3f, Side));
            // Lowered by the platform's height, because the mesh has its origin at the foot and
            // the node has its own up at the platform.
            tower.AddModel(Tower, position: Vector3.Down * PlatformHeight).MaxDistance = SeenFromMetres;
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            {
                // Centred 3 below the platform, so the 6 high box reaches from the foot to the
                // platform. The legs stand 1.8 out, the same as Half in DrawTower.
                var leg = tower.AddChild("leg", new Vector3(x, 0, z) * (Side / 2 - 0.2f) + Vector3.Down * (PlatformHeight / 2));
                leg.Add(new BoxCollider { Size = new Vector3(0.25f, PlatformHeight, 0.25f) });
            }

            // The ladder faces the runway, and a climber faces the tower.
            // It reaches well above the platform, so that a climber comes off it high enough to step across.
            var ladder = tower.AddChild("ladder", new Vector3(0, (LadderAbove - PlatformHeight) / 2, -Side / 2 - 0.15f));
            (ladder.Layer, ladder.LocalRotation) = (MyGameManager.layerLadder, Quaternion.Euler(0, 180, 0));
            // The node's centre is 2.1 below the platform, so this 7.8 high box runs from the
            // foot, at -6, to 1.8 above the platform.
            ladder.Add(new BoxCollider { Size = new Vector3(LadderWidth + 0.2f, PlatformHeight + LadderAbove, 0.3f), IsTrigger = true });
        }
    }

    private static void DrawTower(MeshBuilder mesh)
    {
        const float Half = Side / 2 - 0.2f;
        mesh.Tint(Palette.Walnut);
        // The posts start 0.3 below the foot, to stay in the ground on a slope, and lean inward to
        // nine tenths of their spread where they meet the roof.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            mesh.Cylinder(new Vector3(x * Half, -0.3f, z * Half), new Vector3(x * Half * 0.9f, PlatformHeight + 2.4f, z * Half * 0.9f), 0.13f, sides: 6);
        foreach (float y in (float[])[1.8f, 4])
        {
            mesh.Wire(new Vector3(-Half, y, -Half), new Vector3(Half, y + 1.2f, Half), 0.07f);
            mesh.Wire(new Vector3(Half, y, -Half), new Vector3(-Half, y + 1.2f, Half), 0.07f);
        }

        mesh.Tint(Palette.Spruce).Box(new Vector3(0, PlatformHeight - 0.15f, 0), new Vector3(Side, 0.3f, Side));
        // Rails on three sides only: the -Z side stays open, because the ladder arrives there.
        foreach (var (from, to) in new[]
        {
            (new Vector3(-Half, 1, Half), new Vector3(Half, 1, Half)),
            (new Vector3(-Half, 1, -Half), new Vector3(-Half, 1, Half)),
            (new Vector3(Half, 1, -Half), new Vector3(Half, 1, Half)),
        })
        {
            mesh.Wire(from + Vector3.Up * PlatformHeight, to + Vector3.Up * PlatformHeight, 0.05f);
        }

        // Tapers to a point from the tops of the posts, with eaves 0.4 beyond the platform on each
        // side.
        mesh.Tint(0x7A5A3C).Taper(new Vector3(0, PlatformHeight + 2.4f, 0), new Vector3(Side + 0.8f, 1.2f, Side + 0.8f), Vector2.Zero);

        mesh.Tint(Palette.Spruce);
        // The same distance from the middle as the ladder's trigger, so the drawn rungs lie inside
        // it.
        float face = -Side / 2 - 0.15f;
        foreach (float x in (float[])[-LadderWidth / 2, LadderWidth / 2])
            mesh.Cylinder(new Vector3(x, 0, face), new Vector3(x, PlatformHeight + 1, face), 0.05f, sides: 5);
        // Gives 19 rungs, the last at 6.65, just under the ends of the rails at 7.
        for (float rung = 0.35f; rung < PlatformHeight + 0.9f; rung += 0.35f)
            mesh.Wire(new Vector3(-LadderWidth / 2, rung, face), new Vector3(LadderWidth / 2, rung, face), 0.03f);
    }
}
