/*
 * Provides the sea as two templates, open water and solid ice, which share one root-and-surface
 * layout from Build. Water adds simulated waves, floating buoys and surf on the beaches; ice is
 * only a hard, tagged surface. The water material is static and is handed to UltraWater and Ocean2
 * as well as the renderer, so a change made to it at run time shows in all of them. Colour near
 * the coast comes from a chart painted from the terrain's height.
 */
namespace Aerovant.Content;

/// <summary>The flat sea that lies under the whole island and runs on to the horizon, as water or as ice.</summary>
internal static class Sea
{
    private const float RippleMetres = 46;
    private const float Depth = 200;
    private const float TileMetres = 200;
    private const int Buoys = 4;
    private const float BuoyLineZ = -700;

    /// <summary>
    /// Deep and Shallow must stay above Water, whose initializer reads them through CreateWater;
    /// static fields are set in the order they are written.
    /// </summary>
    private static readonly Color Deep = Color.Hex(0x1B4E70);
    private static readonly Color Shallow = Color.Hex(0x4AA6A4);

    /// <summary>The shores that airplanes cross low, just after taking off.</summary>
    private static readonly Vector2[] Beaches = [new(-3600, -1750), new(300, -4400)];

    private static readonly Mesh Buoy = MeshBuilder.Lazy("Buoy", mesh => mesh
        .Tint(0xC03A2B).Cylinder(new Vector3(0, -0.8f, 0), new Vector3(0, 0.9f, 0), 1.3f, 1.1f, 8)
        .Tint(0xF2EEE4).Cylinder(new Vector3(0, 0.9f, 0), new Vector3(0, 4, 0), 0.8f, 0.1f, 6));

    /// <summary>
    /// No picture is set here. Register stores one under this material's name, and the shore nodes
    /// carry a TextureLoader.
    /// </summary>
    private static readonly Material Surf = new("Surf") { Shading = Shading.Unlit, Blend = Blend.Alpha };

    public static Mesh Expanse { get; } = Plane("Sea", Maps.Surroundings);

    public static Material Water { get; } = CreateWater();

    /// <summary>The pictures that the sea is drawn with.</summary>
    public static Texture?[] Pictures => [Water.Texture, Water.GetTexture(WaterKeys.Shallows)];

    public static void Register()
    {
        Assets.RegisterTemplate("preUltraWater", BuildWater);
        Assets.RegisterTemplate("preIceLake", BuildIce);
        Assets.Register(Surf.Name, () => Painter.Shade(Surf.Name, 128, 64, SurfAt, repeats: true));
    }

    private static Node BuildWater()
    {
        Node sea = Build("preUltraWater", Water, MyGameManager.layerWater, isTrigger: true);
        sea.Add(new UltraWater { WaterMaterial = Water });
        // Comes before the buoys, which need the ocean they are to float on.
        Ocean2 ocean = AddWaves(sea);
        // Offsets from the river's x are -180, -90, 0 and 90, so one buoy stands right in line
        // with the river.
        for (int buoy = 0; buoy < Buoys; buoy++)
            AddBuoy(sea, ocean, new Vector3(Countryside.RiverXAt(BuoyLineZ) + (buoy - Buoys / 2f) * 90, 0, BuoyLineZ));

        foreach (Vector2 beach in Beaches)
            AddSurf(sea, beach);

        return sea;
    }

    private static Node BuildIce()
    {
        Material ice = Material.Lit(Color.Hex(0xB9D0DE), gloss: 0.5f);
        Node sea = Build("preIceLake", ice, MyGameManager.layerTerrain, isTrigger: false);
        // Children[0] is the surface that Build adds first. A child added ahead of it there would
        // take the tag instead, and the ice would not count as terrain.
        sea.Children[0].Tag = MapParts.TerrainTag;
        return sea;
    }

    /// <summary>A level square whose cells are small in the middle, where the camera mostly is, and grow outwards.</summary>
    public static Mesh Plane(string name, float reach) => MeshBuilder.Lazy(name, mesh =>
    {
        const int Cells = 14;
        for (int row = 0; row <= Cells; row++)
        {
            for (int column = 0; column <= Cells; column++)
            {
                // Rows hold Cells + 1 = 15 vertices, so the one a row back is corner - 15 and its
                // left neighbour corner - 16.
                int corner = mesh.AddVertex(new Vector3(Spread(column), 0, Spread(row)), Vector3.UnitY);
                if (row == 0 || column == 0)
                    continue;

                // Joins each vertex to the three before it, which is why the first row and column
                // are skipped. At row 1, column 1, corner is 16 and the triangles are 0, 15, 16
                // and 0, 16, 1.
                mesh.AddTriangle(corner - Cells - 2, corner - 1, corner);
                mesh.AddTriangle(corner - Cells - 2, corner, corner - Cells - 1);
            }
        }

        float Spread(int line)
        {
            // Share runs from -1 to 1. The seventh power adds almost nothing near the middle and
            // about a third of the extra reach at 6/7, while the outermost line lands exactly on
            // reach. Being odd, it keeps the sign, so both halves match.
            float share = 2f * line / Cells - 1;
            return share * Maps.Side + MathF.Pow(share, 7) * (reach - Maps.Side);
        }
    });

    private static Node Build(string name, Material material, int layer, bool isTrigger)
    {
        var root = new Node(name) { Layer = layer };
        Node surface = root.AddChild("Water", Maps.Middle);
        surface.Add(new MeshRenderer(Expanse, material) { CastsShadow = false, ReceivesShadow = false });
        // The box hangs below the surface with its top level with it. Its sides are twice
        // Maps.Surroundings because Expanse reaches that far each way.
        surface.Add(new BoxCollider
        {
            Center = new Vector3(0, -Depth / 2, 0),
            Size = new Vector3(2 * Maps.Surroundings, Depth, 2 * Maps.Surroundings),
            IsTrigger = isTrigger,
        });
        return root;
    }

    private static Ocean2 AddWaves(Node sea)
    {
        Node waves = sea.AddChild("ocean");
        waves.Tag = Ocean2.OceanTag;
        waves.Add(new Wind { waveSacale = 0.9f });
        Ocean2 ocean = waves.Add(new Ocean2
        {
            size = new Vector3(TileMetres, 1, TileMetres),
            positions = [.. Enumerable.Range(0, 4).Select(tile => new Vector3(tile % 2 - 1, 0, tile / 2 - 1) * TileMetres)],
            scales = [1, 1, 1, 1],
            material = Water,
            choppy_scale = 0.6f,

            // It follows the camera, which leaves no wake.
            wakeDistance = 0,
            renderTexWidth = 384,
            renderTexHeight = 256,
            renderLayers = 1 << MyGameManager.layerTerrain | 1 << MyGameManager.layerBuilding | 1 << MyGameManager.layerMyself,
        });
        // The same two colours as the water material, so the ocean and the material agree.
        ocean.colors[(int)Ocean2.WaterType.Normal] = (Deep, Shallow);
        return ocean;
    }

    private static void AddBuoy(Node sea, Ocean2 ocean, Vector3 position)
    {
        // Every peer has waves of its own, so a buoy must not be able to crash an airplane.
        Node buoy = sea.AddChild("buoy", position);
        buoy.Layer = MyGameManager.layerFlag;
        buoy.AddModel(Buoy);
        // Covers only the floating body, not the tall cone above it.
        buoy.Add(new BoxCollider { Size = new Vector3(2.4f, 1.6f, 2.4f), IsTrigger = true });
        buoy.Add(new Body { Mass = 1, LinearDamping = 0.3f, AngularDamping = 1 });
        buoy.Add(new Boyancy { ocean = ocean, mag = 6, ypos = -0.4f, dampCoeff = 0.6f });
    }

    private static void AddSurf(Node sea, Vector2 beach)
    {
        // Beach coordinates are map places, so Y goes into z. The 0.1 lifts the surf off the water
        // to stop the two from flickering.
        Node shore = sea.AddChild("shore", new Vector3(beach.X, Maps.SeaLevel + 0.1f, beach.Y));
        (shore.LocalRotation, shore.LocalScale) = (Quaternion.Euler(90, 0, 0), new Vector3(1300, 1300, 1));
        shore.Add(new MeshRenderer(Mesh.Quad, Surf));
        shore.Add<TextureLoader>();

        // It lies on the water, so beneath the clouds and all else that can be seen through.
        shore.Add(new SetRenderQueue { renderQueueValue = MoveCloudC.CloudQueue - 1 });
        shore.Add(new ShoreCreator { scaling = 26, meshResolution = 100, neighbourhood = 4 });
    }

    private static Color SurfAt(float u, float v)
    {
        // Waves run along v, and the noise bends their lines so that they do not look ruled.
        float breakers = 0.5f + 0.5f * MathF.Sin(v * 17 + GroundGrain.Seamless(u, v, 5, 31) * 6);
        // The two ramps fade the foam out towards v = 0 and v = 1. That hides the seam there,
        // since v * 17 is not a whole number of waves.
        float foam = breakers * (0.8f + GroundGrain.Seamless(u, v, 24, 32)) * Grain.Ramp(0.1f, 0.4f, v) * Grain.Ramp(1, 0.6f, v);
        return Color.Hex(0xF2F6F4, foam * 0.7f);
    }

    private static Material CreateWater()
    {
        var water = new Material("Sea")
        {
            Shading = Shading.Water,
            Texture = GroundGrain.Ripples("Ripples"),
            TextureScale = Vector2.One / RippleMetres,
        };
        water.SetColor(WaterKeys.DeepColor, Deep);
        water.SetColor(WaterKeys.ShallowColor, Shallow);
        water.SetTexture(WaterKeys.Shallows, ShallowsChart());
        // Corner and side tell the shader which square of the map the chart covers; they must
        // match what Maps.PlaceAt uses in ShallowsChart.
        water.SetVector(WaterKeys.ShallowsArea, new Vector4(Maps.Corner.X, Maps.Corner.Z, Maps.Side, Maps.Side));
        return water;
    }

    private static Texture ShallowsChart() => Painter.Shade("Shallows", 1024, 1024, (u, v) =>
    {
        Vector2 place = Maps.PlaceAt(u, v);
        // Ground heights are negative under water, so depth is positive at sea and negative on
        // land.
        float depth = -Maps.Countryside.GroundAt(place);
        float openSea = Grain.Ramp(0, 160, Countryside.DistanceToRiver(place));
        // Falls to about 0.37 at a depth of 11; land counts as depth 0. The ramp brings it to
        // nothing at the map's edge, so no line shows where the chart ends and the open sea goes
        // on.
        float shallowness = MathF.Exp(-Math.Max(depth, 0) / 11) * Grain.Ramp(0, 150, Maps.DistanceToEdge(place));
        // Red holds the shallowness, cut to 0.55 of itself at the river. Green is a narrow band
        // that is full at the waterline and gone by a depth of 1.1, and it is absent at the river.
        return new Color(shallowness * (0.55f + 0.45f * openSea), Grain.Ramp(1.1f, 0, depth) * openSea, 0);
    }).Kept();
}
