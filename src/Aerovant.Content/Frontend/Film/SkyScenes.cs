/*
 * Builds the land, clouds and airplanes once, under a Root that starts hidden and that the scene
 * methods do not show. Duel and Homeward then place everything from the scene's progress: a path
 * function gives positions, and Fly turns it into a pose. Both share the leader, wingmen, enemy
 * and guns, and switch them on or off as they need. Homeward hides the enemy and Duel does not
 * show it again, so Duel has to come first.
 */
namespace Aerovant.Content;

/// <summary>The film's last two scenes: a duel among the clouds, and the flight going home.</summary>
internal sealed class SkyScenes
{
    private const float Altitude = 300;
    private const float SceneMetres = 270;
    private const float LandMetres = 6000;

    private static readonly Material Land =
        Material.Unlit(Color.White, texture: Painter.Shade("Film country", 1024, 1024, CountryAt).Kept());

    private readonly Node camera;
    private readonly Node leader;
    private readonly Node[] wingmen;
    private readonly Node enemy;
    private readonly Node guns;
    private readonly ParticleEmitter fire;

    public SkyScenes(Node parent, Node camera)
    {
        (Root, this.camera) = (parent.AddChild("sky"), camera);
        Root.SetActive(false);
        Root.AddChild("sun")
            .Add(new Light { Color = Color.Hex(0xFFEED0), Intensity = 1.1f }).Node.LocalRotation = Quaternion.Euler(32, 115, 0);
        Root.AddModel(MeshBuilder.Lazy("land", mesh =>
            mesh.Card(default, Vector3.Right * LandMetres / 2, Vector3.Forward * LandMetres / 2)), Land)
            .CastsShadow = false;
        AddClouds();

        leader = AddAirplane(4, 104);
        leader.Add(new SoundSource
        {
            Clip = Sounds.Get(Sounds.EngineRotary),
            Loop = true,
            PlayOnEnable = true,
            Pitch = 1.5f,
            Volume = 0.3f
        });
        wingmen = [AddAirplane(4, 4), AddAirplane(4, 4)];
        enemy = AddAirplane(9, 109);
        fire = Effects.Fire(enemy.AddChild("engine", new Vector3(0, 0.6f, 1)));
        guns = AddGuns();
    }

    public Node Root { get; }

    public void Duel(float progress)
    {
        // The enemy is this much further along the same path, about 0.085 * 270 = 23 metres ahead
        // of the leader.
        const float Lead = 0.085f;
        var fall = Math.Max(progress - 0.62f, 0);
        Fly(leader, Weave, progress);
        // The enemy's path parameter already includes Lead, so it is subtracted again to start the
        // fall at progress 0.62. At the end the square is 0.38 * 0.38 = 0.144, which puts it about
        // 19 metres aside and 10 down.
        Fly(enemy, along =>
            Weave(along) + new Vector3(-130, -70, 0) * MathF.Pow(Math.Max(along - Lead - 0.62f, 0), 2), progress + Lead);
        // Fly has just set the rotation anew, so this is the whole roll and not an increment. It
        // reaches about -94 degrees at the end.
        enemy.Rotate(0, 0, -650 * fall * fall);
        Array.ForEach(wingmen, wingman => wingman.SetActive(false));
        // Two bursts. Showing the node starts the flash, the sound and the tracers together, and
        // the second burst ends as the fall begins.
        guns.SetActive(progress is (> 0.12f and < 0.27f) or (> 0.42f and < 0.62f));
        if (progress > 0.55f)
            fire.Play();

        // The camera rides the same path, 0.052 * 270 = 14 metres behind the leader.
        camera.Position = Weave(progress - 0.052f) + new Vector3(-4.5f, 5, 0);
        // Mixing the leader's up with a longer vertical makes the picture lean into turns, but
        // less than the airplane does.
        camera.LookAt(Vector3.Lerp(leader.Position, enemy.Position, 0.3f) + Vector3.Up, Vector3.Up * 2.5f + leader.Up);
    }

    public void Homeward(float progress)
    {
        // The last factor runs from -1.2 to -0.2, so the flight covers z from -324 to -54.
        static Vector3 Course(float along) =>
            new(4 * MathF.Sin(along * 3), Altitude + 0.6f * MathF.Sin(along * 7), SceneMetres * (along - 1.2f));

        enemy.SetActive(false);
        guns.SetActive(false);
        Fly(leader, Course, progress);
        foreach (var (wingman, side) in wingmen.Zip([-1, 1]))
        {
            // Undoes the hiding in Duel.
            wingman.SetActive(true);
            Fly(wingman, along =>
                Course(along - 0.04f) + new Vector3(11 * side, 0.5f * MathF.Sin(along * 6 + side), 0), progress);
        }

        // The camera is ahead of the leader and looks back, and its lead grows from 11 to 24
        // metres.
        camera.Position = leader.Position + Vector3.Lerp(new(-9, 2.5f, 11), new(-5, 3.5f, 24), progress);
        // The aim rises above the leader during the first half, which lets the airplanes sink in
        // the picture and opens up the sky.
        camera.LookAt(leader.Position + Vector3.Up * float.Lerp(1, 3.9f, Grain.Ramp(0, 0.5f, progress)));
    }

    /// <summary>Clear air that hides the edge of the land.</summary>
    public static void ClearTheAir()
    {
        (Atmosphere.Fog, Atmosphere.FogMode, Atmosphere.FogStart, Atmosphere.FogEnd) =
            (true, FogMode.Linear, 300, LandMetres * 0.45f);
        (Atmosphere.FogColor, Atmosphere.Ambient) = (Color.Hex(0xE2DFCC), Color.Hex(0xA0A4B0));
    }

    private static Vector3 Weave(float along) =>
        new(9 * MathF.Sin(along * 7), Altitude + 4 * MathF.Sin(along * 4.5f), SceneMetres * along);

    // An airplane points along its path and leans into its turns.
    private static void Fly(Node airplane, Func<float, Vector3> path, float along)
    {
        const float Step = 0.03f;
        var (before, here, after) = (path(along - Step), path(along), path(along + Step));
        // The second difference points to the inside of the turn and is zero on a straight path,
        // where lift is plain up. Height is dropped so that climbing does not change the lean. At
        // the peak of Weave's swing it is about 0.4 sideways, and 0.4 * 2.2 against 1 up leans the
        // airplane some 41 degrees.
        var lift = Vector3.Up + ((after + before - 2 * here) with { Y = 0 }) * 2.2f;
        airplane.SetPose(here, Quaternion.LookRotation(after - before, lift));
    }

    private static Color CountryAt(float u, float v) =>
        new PosterBackdrop(Daylight.Morning, Vector3.Zero, overSea: false)
            .Fields(new Vector2(u - 0.5f, v - 0.5f) * LandMetres, metresPerPixel: 5);

    private Node AddAirplane(int id, int paint) => Root.AddChild(AirplaneModel.Build(Airframes.ById(id), paint).InFlight().Root);

    private Node AddGuns()
    {
        // Setting X to 0 moves the first muzzle to the airplane's middle, so one flash stands for
        // the guns.
        var flash = Effects.MuzzleFlash(leader, Airframes.ById(4).Shape.Layout.Muzzles[0] with { X = 0 });
        flash.Add(new SoundSource { Clip = Sounds.Get(Sounds.MachineGun), Loop = true, PlayOnEnable = true, Volume = 0.5f });
        var tracers = Effects.Tracers(flash).WhenShown();
        (tracers.Loop, tracers.Rate, tracers.Speed, tracers.Lifetime, tracers.Size) = (true, 16, 170, 0.6f, 0.12f);
        tracers.Shape = EmitterShape.Cone(1.5f, 0.1f, Vector3.Forward);
        return flash;
    }

    private void AddClouds()
    {
        // Even and odd clouds take opposite sides, with centres at least 130 from the middle to
        // leave the flight path open. They stand 110 apart from z = -1400 to 1350, and each lets
        // off a single burst whose puffs last IntroFilm.Seconds.
        for (var cloud = 0; cloud < 26; cloud++)
        {
            var side = (cloud % 2 * 2 - 1) * (130 + 800 * Grain.Hash(cloud, 1));
            var place = new Vector3(side, Altitude - 110 + 200 * Grain.Hash(cloud, 2), cloud * 110 - 1400);
            Root.AddChild("cloud", place).Add(new ParticleEmitter
            {
                Material = CloudField.Cumulus,
                StaysUpright = true,
                PlayOnEnable = true,
                Bursts = [new Burst(6)],
                Shape = EmitterShape.Box(new Vector3(150, 22, 70), Vector3.Up),
                Lifetime = IntroFilm.Seconds,
                Size = (70, 140),
            });
        }
    }
}
