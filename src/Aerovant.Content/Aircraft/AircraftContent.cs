/*
 * Registers a template for each airframe and for the small things around it (pilots, seat holder,
 * flashes, splashes, trails), and equips a battle with its shared guns. Register hands over
 * factories rather than finished nodes, so the building is left to whoever asks for a template by
 * its name. AddToBattle then fills fields of the scene and of the hub with live objects that hang
 * under the scene's node. AddGun, Fires and AddSound are building blocks that the builders of
 * airplanes and gunner seats use as well.
 */
namespace Aerovant.Content;

/// <summary>The templates of the airplanes and of all that they carry, fire and leave behind.</summary>
public static class AircraftContent
{
    /// <summary>
    /// Serves the skid sounds as well as the splashes, so a change here is heard in both.
    /// </summary>
    private const float SplashRangeMetres = 300;

    public static void Register()
    {
        // Each pass has its own airframe variable, so every factory keeps the airplane it was made
        // for.
        foreach (var airframe in Airframes.All)
            Assets.RegisterTemplate(airframe.Template, () => AirplaneTemplate.Build(airframe));

        OrdnanceTemplates.Register();
        GunnerSeats.Register();
        Assets.RegisterTemplate("prePilot", () => PilotFigure.Build(woman: false).Root);
        Assets.RegisterTemplate("prePilotWoman", () => PilotFigure.Build(woman: true).Root);
        Assets.RegisterTemplate("preSeatHolder", () => new Node("seat").Add<TargetSettings>().Node);
        Assets.RegisterTemplate("muzzleAirplane", MuzzleFlash);
        Assets.RegisterTemplate("preAirplaneSkid", Skid);
        Assets.RegisterTemplate("preSmallSplash", () => Splash(Sounds.SplashSmall, scale: 0.3f));
        Assets.RegisterTemplate("preBigSplash", () => Splash(Sounds.SplashBig, scale: 0.6f));
        Assets.RegisterTemplate("preTrailBlue", () => Trail(Color.Blue));
        Assets.RegisterTemplate("preTrailRed", () => Trail(Color.Red));
    }

    /// <summary>Gives a battle its shared guns and hit effects, and the local player his bomb camera.</summary>
    public static void AddToBattle(BaseSceneManager scene, MovingAirplane hub)
    {
        // One node holds the effects of the shared guns; each EffectGun call adds its own tracers
        // to it.
        var effects = scene.Node.AddChild("gunEffects");
        scene.hitParticles = Effects.GroundHits(effects);
        scene.waterParticles = Effects.WaterHits(effects);
        scene.multiplayerAirplaneGun = EffectGun(effects, isFpsGun: false);
        scene.multiplayerMachineGun = EffectGun(effects, isFpsGun: false);
        scene.multiplayerFpsGun = EffectGun(effects, isFpsGun: true);
        // Unlike the three EffectGun guns before it, this one is a GunTrajectory and brings its
        // own strike, hit and water effects.
        scene.enemyGun = AddGun(effects);
        hub.bombCamera = AddBombCamera(scene.Node);
    }

    /// <summary>A machine gun that deals damage, with its tracers and hit effects.</summary>
    public static GunTrajectory AddGun(Node parent) => Effects.Tracers(parent).Node.Add(new GunTrajectory
    {
        sparks = Effects.TracerSmoke(parent),
        strikeParticles = Effects.Strikes(parent),
        hitParticles = Effects.GroundHits(parent),
        waterParticles = Effects.WaterHits(parent),
    });

    /// <summary>The smoke, the small fire and the crash fire of one engine.</summary>
    public static Node Fires(float scale = 1)
    {
        var node = new Node("fires");
        // All three effects hang under the returned node and take the same scale, so a bomber's
        // 1.5 enlarges the whole set.
        node.Add(new AirplaneExplosion
        {
            smoke = Effects.Smoke(node, scale),
            smallFire = Effects.Fire(node, scale),
            crashFire = Effects.CrashFire(node, scale),
        });
        return node;
    }

    internal static SoundSource AddSound(this Node node, string sound, float rangeMetres, float volume = 1) =>
        node.Add(new SoundSource { Clip = Sounds.Get(sound), Spatial = true, MaxDistance = rangeMetres, Volume = volume });

    private static AirplaneGun EffectGun(Node parent, bool isFpsGun)
    {
        var tracers = Effects.Tracers(parent);
        return tracers.Node.Add(new AirplaneGun { myGun = tracers, isFpsGun = isFpsGun });
    }

    private static BombCamera AddBombCamera(Node parent)
    {
        // Starts inactive, so the camera draws nothing until its node is switched on. The view is
        // centred across the screen, since 0.4 + 0.2 / 2 = 0.5, and covers 0.78 to 0.97 of the
        // height.
        var node = parent.AddChild(new Node("bombCamera") { ActiveSelf = false });
        // Above the centred objective line, which would otherwise run along its lower edge.
        node.Add(new Camera { Order = 5, Viewport = new Rect(0.4f, 0.78f, 0.2f, 0.19f), Near = 0.5f, Far = 3000 });
        return node.Add<BombCamera>();
    }

    private static Node MuzzleFlash()
    {
        var node = new Node("muzzle");
        Effects.MuzzleFlash(node).SetActive(true);
        return node;
    }

    private static Node Skid()
    {
        var node = new Node("skid");
        node.AddSound(Sounds.Skid, SplashRangeMetres, 0.6f);
        node.AddSound(Sounds.SkidGrass, SplashRangeMetres, 0.6f);
        return node;
    }

    private static Node Splash(string sound, float scale)
    {
        var node = new Node("splash");
        node.AddSound(sound, SplashRangeMetres);
        Effects.Splash(node, scale).WhenShown();
        return node;
    }

    private static Node Trail(Color color)
    {
        var node = new Node("trail");
        node.Add(new MeshRenderer { SharedMaterial = Material.Unlit(color.WithAlpha(0.6f), Blend.Alpha), CastsShadow = false });
        node.Add<TronTrail>();
        return node;
    }
}
