/*
 * Builds a runway node from an AirfieldSite and, separately, groups of child nodes that mark where
 * airplanes and tanks start. In the site's space x runs across the runway and z along it, with
 * zero in the middle; ToWorld and the site's rotation carry that to the map. The strip, its
 * markers and the earth texture are static and shared by all runways, so only the tint and the
 * node names differ between them.
 */
namespace Aerovant.Content;

/// <summary>A map's runway, with its markers and the places where vehicles start.</summary>
internal static class Runways
{
    private const float SurfaceHeight = 0.06f;
    private const float SlabThickness = 3;
    private const float AirplaneStartHeight = 2.1f;
    private const float StartLineZ = -430;
    private const float StartSpacing = 24;
    private const float MetresPerTile = 42;
    private const float MarkerSpacing = 50;
    private const int Chalk = 0xE6DEC8;

    /// <summary>
    /// X is half the width and Y half the length, which lies along z.
    /// </summary>
    private static readonly Vector2 Half = new Vector2(AirfieldSite.RunwayWidth, AirfieldSite.RunwayLength) / 2;
    private static readonly Mesh Strip = new("Runway", BuildStrip);
    private static readonly Mesh Markers = MeshBuilder.Lazy("Runway markers", DrawMarkers);
    public static Texture Earth { get; } = Painter.Shade("Runway", 1024, 1024, EarthAt, repeats: true).Kept();

    public static Node AddRunway(this Node map, AirfieldSite site, Color earth)
    {
        // SurfaceHeight lifts the whole node, so the drawn strip and the top of its collider stay
        // level with each other just above the site's centre.
        Node runway = map.AddChild(site.IsFriendly ? "takeoff" : "takeoffenemy", site.Center + new Vector3(0, SurfaceHeight, 0));
        (runway.LocalRotation, runway.Layer) = (site.Rotation, MyGameManager.layerTerrain);
        // The slab is centred half its thickness down, which puts its top at the node's own
        // height, where the strip is drawn.
        runway.Add(new BoxCollider
        {
            Center = new Vector3(0, -SlabThickness / 2, 0),
            Size = new Vector3(AirfieldSite.RunwayWidth, SlabThickness, AirfieldSite.RunwayLength),
        });
        runway.AddModel(Strip, Material.Lit(earth.Shade(1.25f), texture: Earth)).CastsShadow = false;
        runway.AddModel(Markers).CastsShadow = false;
        return runway;
    }

    public static Node AddAirplaneSpawns(this Node map, AirfieldSite site) =>
        AddStartingGrid(map, site.IsFriendly ? "spawnFriend" : "spawnEnemy", site, StartLineZ);

    /// <summary>More places to start, at the far end of a runway and facing back along it.</summary>
    public static Node AddFarEndSpawns(this Node map, AirfieldSite site) => AddStartingGrid(map, "spawnFar", site, -StartLineZ);

    public static Node AddTankSpawns(this Node map, AirfieldSite site)
    {
        Node group = map.AddChild(site.IsFriendly ? "tanksFriend" : "tanksEnemy", site.ToWorld(new Vector3(110, 1.5f, -400)));
        // The extra quarter turn lays the group's x axis along the runway, so the tanks stand in a
        // line parallel to it.
        group.LocalRotation = site.Rotation * Quaternion.Euler(0, 90, 0);
        // Slots count from 1, so the first tank stands 24 from the group's node and none stands on
        // it.
        for (int slot = 1; slot <= 6; slot++)
            group.AddChild($"spawn{slot}", new Vector3(-slot * StartSpacing, 0, 0));

        return group;
    }

    /// <summary>Rows of three, facing the runway's middle. The group's own node stands in the middle of the front row.</summary>
    private static Node AddStartingGrid(Node map, string name, AirfieldSite site, float lineZ)
    {
        Node group = map.AddChild(name, site.ToWorld(new(0, AirplaneStartHeight, lineZ)));
        // Unturned, the grid looks along positive z. A line at negative z therefore already faces
        // the middle, and one at positive z has to turn round.
        group.LocalRotation = site.Rotation * Quaternion.Euler(0, lineZ < 0 ? 0 : 180, 0);
        // Slot 1 works out at offset zero, where the group's own node already stands, so it is
        // left out and the names skip from spawn0 to spawn2. Slot 5 gives (1, 0, -1) * 24, to the
        // right in the second row.
        foreach (int slot in Enumerable.Range(0, 12).Where(slot => slot != 1))
            group.AddChild($"spawn{slot}", new Vector3(slot % 3 - 1, 0, -(slot / 3)) * StartSpacing);

        return group;
    }

    private static MeshData BuildStrip()
    {
        var mesh = new MeshBuilder();
        const int Pieces = 22;
        for (int i = 0; i <= Pieces; i++)
        {
            float z = float.Lerp(-Half.Y, Half.Y, (float)i / Pieces);
            // Texture coordinates come from metres, not from the piece number, so the earth
            // repeats every 42 whatever the runway's size.
            int left = mesh.AddVertex(new Vector3(-Half.X, 0, z), Vector3.UnitY, new Vector2(-Half.X, z) / MetresPerTile);
            mesh.AddVertex(new Vector3(Half.X, 0, z), Vector3.UnitY, new Vector2(Half.X, z) / MetresPerTile);
            if (i == 0)
                continue;

            // Each cross-line adds two vertices, left then right, and is joined to the pair before
            // it. At i = 1, left is 2 and the triangles are 0, 2, 3 and 0, 3, 1.
            mesh.AddTriangle(left - 2, left, left + 1);
            mesh.AddTriangle(left - 2, left + 1, left - 1);
        }

        return mesh.ToData();
    }

    private static Color EarthAt(float u, float v)
    {
        // The second coordinate is fixed at 0, so the noise varies across the runway only and the
        // ruts run along it. The small shift of u makes them waver instead of running dead
        // straight.
        float ruts = GroundGrain.Seamless(u + GroundGrain.Seamless(u, v, 2, 1) * 0.02f, 0, 110, 2) * (0.7f + GroundGrain.Seamless(u, v, 5, 7));
        // Using u + v and v - u slants the pattern yet still tiles: going one whole tile along u
        // or v changes both by whole numbers.
        float grit = GroundGrain.Seamless(u, v, 800, 6)
            + GroundGrain.Seamless(u + v, v - u, 190, 3) * 0.6f + GroundGrain.Seamless(u, v, 50, 4) * 0.4f;
        float patches = GroundGrain.Seamless(u, v, 7, 5) + GroundGrain.Seamless(u + v, v - u, 17, 8) * 0.6f;
        // Weeds grow in the patches and are held back where the ruts are strong. The base colour
        // stays white because the material brings the map's own earth colour.
        float weeds = Grain.Ramp(0, 0.55f, patches + grit * 0.45f - ruts * 0.6f);
        return Color.Lerp(Color.White, new Color(0.8f, 0.88f, 0.7f), weeds).Shade(0.8f + ruts * 0.11f + grit * 0.08f);
    }

    private static void DrawMarkers(MeshBuilder mesh)
    {
        // Starts half a spacing in, so the dashes and flags sit evenly between the two ends. Each
        // dash is 18 long, as Card takes half sizes.
        for (float z = -Half.Y + MarkerSpacing / 2; z < Half.Y; z += MarkerSpacing)
        {
            // Raised 0.03 above the strip, as two surfaces at one height would flicker.
            mesh.Tint(Chalk).Card(new Vector3(0, 0.03f, z), Vector3.UnitX * 0.35f, Vector3.UnitZ * 9);
            mesh.BothSides(() => mesh.At(new Vector3(Half.X + 1, 0, z), () => mesh
                .Tint(Palette.Chalk).Wire(Vector3.Zero, Vector3.Up * 2.4f, 0.06f)
                .Tint(Palette.Scarlet).Sheet(new(0, 2.4f, 0), new(1.3f, 1.95f, -0.5f), new(0, 1.6f, 0))));
        }

        mesh.Tint(Chalk).Around(Vector3.UnitY, 2, () => mesh.BothSides(() =>
        {
            // Stripes 3.2 wide at every 8 metres, from 6 out to short of the edge. They are
            // mirrored across the middle and repeated at the other end, running from 35 to 9
            // before each end.
            for (float x = 6; x < Half.X - 4; x += 8)
                mesh.Card(new Vector3(x, 0.03f, Half.Y - 22), Vector3.UnitX * 1.6f, Vector3.UnitZ * 13);
        }));
    }
}
