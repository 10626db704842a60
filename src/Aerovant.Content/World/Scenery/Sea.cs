namespace Aerovant.Content;

/// <summary>The flat sea that lies under the whole island and runs on to the horizon, as water or as ice.</summary>
internal static class Sea
{
    private const float RippleMetres = 46;
    private const float Depth = 200;

    public static Mesh Expanse { get; } = Plane("Sea", Maps.Surroundings);

    public static Material Water { get; } = CreateWater();

    public static Node BuildWater()
    {
        Node sea = Build("preUltraWater", Water, MyGameManager.layerWater, isTrigger: true);
        sea.Add(new UltraWater { WaterMaterial = Water });
        return sea;
    }

    public static Node BuildIce()
    {
        Material ice = Material.Lit(Color.Hex(0xB9D0DE), gloss: 0.5f);
        Node sea = Build("preIceLake", ice, MyGameManager.layerTerrain, isTrigger: false);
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
                int corner = mesh.AddVertex(new Vector3(Spread(column), 0, Spread(row)), Vector3.UnitY);
                if (row == 0 || column == 0)
                    continue;

                mesh.AddTriangle(corner - Cells - 2, corner - 1, corner);
                mesh.AddTriangle(corner - Cells - 2, corner, corner - Cells - 1);
            }
        }

        float Spread(int line)
        {
            float share = 2f * line / Cells - 1;
            return share * Maps.Side + MathF.Pow(share, 7) * (reach - Maps.Side);
        }
    });

    private static Node Build(string name, Material material, int layer, bool isTrigger)
    {
        var root = new Node(name) { Layer = layer };
        Node surface = root.AddChild("Water", Maps.Middle);
        surface.Add(new MeshRenderer(Expanse, material) { CastsShadow = false, ReceivesShadow = false });
        surface.Add(new BoxCollider
        {
            Center = new Vector3(0, -Depth / 2, 0),
            Size = new Vector3(2 * Maps.Surroundings, Depth, 2 * Maps.Surroundings),
            IsTrigger = isTrigger,
        });
        return root;
    }

    private static Material CreateWater()
    {
        var water = new Material("Sea")
        {
            Shading = Shading.Water,
            Texture = GroundGrain.Ripples("Ripples"),
            TextureScale = Vector2.One / RippleMetres,
        };
        water.SetColor(WaterKeys.DeepColor, Color.Hex(0x1B4E70));
        water.SetColor(WaterKeys.ShallowColor, Color.Hex(0x4AA6A4));
        water.SetTexture(WaterKeys.Shallows, ShallowsChart());
        water.SetVector(WaterKeys.ShallowsArea, new Vector4(Maps.Corner.X, Maps.Corner.Z, Maps.Side, Maps.Side));
        return water;
    }

    private static Texture ShallowsChart() => Painter.Shade("Shallows", 1024, 1024, (u, v) =>
    {
        Vector2 place = Maps.PlaceAt(u, v);
        float depth = -Maps.Countryside.GroundAt(place);
        float openSea = Grain.Ramp(0, 160, Countryside.DistanceToRiver(place));
        float shallowness = MathF.Exp(-Math.Max(depth, 0) / 11) * Grain.Ramp(0, 150, Maps.DistanceToEdge(place));
        return new Color(shallowness * (0.55f + 0.45f * openSea), Grain.Ramp(1.1f, 0, depth) * openSea, 0);
    });
}
