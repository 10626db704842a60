/*
 * Registers the world's assets by name and assembles the world part of a battle scene. Register
 * files factories for pictures, map templates and layouts, so it has to run before AddToBattle,
 * whose tree data requires the tree templates by name. AddToBattle then builds trees, terrain
 * manager, weather, airfields and clouds under the base node, and returns the HUDFPS that refers
 * to the terrain manager and the clouds.
 */
namespace Aerovant.Content;

/// <summary>The maps with all that stands on them, and the sky over them.</summary>
public static class WorldContent
{
    public static void Register()
    {
        RegisterPictures();
        TreeModels.Register();
        Airfields.Register();
        Landmarks.Register();
        Sea.Register();
        Wakes.Register();
        Assets.RegisterTemplate("unityTerrain", CountrysideMap.Build);
        Assets.RegisterTemplate("Sandmere1", DesertMap.Build);
        Assets.Register("clouds", CloudField.LayoutText);
        Assets.Register("trees", CountrysideMap.AvenueText);
        // The lambda delays BattlePictures until the set is asked for, because it requires other
        // assets by name, such as "ground4" and "Stone". Renaming one of those means changing both
        // places.
        Assets.Register(TerrainManager.CountrysidePictures, () => BattlePictures("ground4"));
        Assets.Register(TerrainManager.DesertPictures, () => BattlePictures("Sand"));
    }

    /// <summary>Adds the terrain manager, the weather, the clouds, the trees' colliders and the airfields to a battle scene.</summary>
    public static HUDFPS AddToBattle(Node baseGame, Node camera, MovingAirplane? hub)
    {
        baseGame.Add(new TreesManager
        {
            prototypesData = [TreeData(TreeKind.Oak), TreeData(TreeKind.Poplar), TreeData(TreeKind.Pine)],
            hasSeasonSupport = true,
        });
        // A null hub is passed on as it is, here and to the terrain manager.
        baseGame.AddChild("TreeAOI").Add(new TreeAOI { movingAirplane = hub });
        // Must come before WeatherRig.AddTo, which requires SunShafts on this camera.
        camera.Add<SunShafts>();

        // The camera is set in the initializer because WeatherRig reads cameraThing from the world
        // straight away.
        TerrainManager world = baseGame.AddChild("TerrainManager").Add(new TerrainManager { movingAirplane = hub, cameraThing = camera });
        WeatherRig.AddTo(world);
        foreach (AirfieldSite site in Maps.Fields)
            baseGame.AddAirfieldHolder(site);

        // The clouds come last, since CloudField is handed the world and should find its weather
        // already wired.
        return baseGame.AddChild("HUDFPS").Add(new HUDFPS { terrainManager = world, clouds = CloudField.AddTo(baseGame, world) });
    }

    /// <summary>The same capsule as the host's, so that a client foresees the crashes that the host will rule.</summary>
    private static TreesManagerTreePrototypeData TreeData(TreeKind kind) => new()
    {
        prototypeName = TreeModels.NameOf(kind),
        SeasonTreesGameObjects =
        [
            .. Enum.GetValues<Seasons>()
                .Select(season => season == Seasons.Winter ? TreeModels.WinterNameOf(kind) : TreeModels.NameOf(kind))
                .Select(name => new TreesManagerTreePrototypeData.SeasonTreeObject(Assets.Require<Template>(name))),
        ],
        colliderHeight = 18,
        colliderRadius = 0.3f,
        colliderCenter = new Vector3(0, 9, 0),
    };

    /// <summary>Besides the ground's own picture, what the first sight of a battle on a map shows: grain, trees, runway, sea, sky.</summary>
    private static Texture[] BattlePictures(string grain) =>
        [.. new[] { Assets.Require<Texture>(grain), Assets.Require<Texture>("Stone"), TreeModels.Sheet, Runways.Earth, SkyDomes.Cirrus }
            .Concat(Sea.Pictures).OfType<Texture>()];

    /// <summary>
    /// The land and snow pictures share one painter and differ only in palette. The charts come in
    /// pairs, one for each side, and the countryside has a second pair for snow.
    /// </summary>
    private static void RegisterPictures()
    {
        Add("TerrainLand", name => CountrysidePicture.Create(name, GroundPalette.Summer));
        Add("TerrainSnow", name => CountrysidePicture.Create(name, GroundPalette.Winter));
        Add("TerrainDesert", DesertPicture.Create);
        Add("ground4", GroundGrain.Grass);
        Add("Snow", GroundGrain.Snow);
        Add("Stone", GroundGrain.Stone);
        Add("Sand", GroundGrain.Sand);
        Add("smallterrainfriend", name => MapCharts.Create(name, Maps.Countryside, forFriend: true));
        Add("smallterrainenemy", name => MapCharts.Create(name, Maps.Countryside, forFriend: false));
        Add("smallterrainfriendsnow", name => MapCharts.Create(name, Maps.Countryside, forFriend: true, snow: true));
        Add("smallterrainenemysnow", name => MapCharts.Create(name, Maps.Countryside, forFriend: false, snow: true));
        Add("smallterraindesert", name => MapCharts.Create(name, Maps.Desert, forFriend: true));
        Add("smallterraindesertenemy", name => MapCharts.Create(name, Maps.Desert, forFriend: false));

        // The name serves both as the asset's key and as the name given to the picture. Painting
        // happens inside the registered factory, not during this call.
        static void Add(string name, Func<string, Texture> create) => Assets.Register(name, () => create(name));
    }
}
