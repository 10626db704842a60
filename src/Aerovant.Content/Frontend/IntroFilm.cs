/*
 * Stages a film whose picture is worked out from the time alone by one callback. Stage first
 * builds both sets of scenery, the title and the curtain. The callback then picks a scene, shows
 * either the airfield or the sky, and hands the scene its own progress from 0 to 1.
 */
namespace Aerovant.Content;

/// <summary>The opening film: five scenes of equal length, one to each subtitle, joined by dips to black.</summary>
public static class IntroFilm
{
    public const float Seconds = 30;

    /// <summary>
    /// Must agree with the scenes array in Stage, where the airfield's scenes come first.
    /// </summary>
    private const int ScenesOnTheGround = 3;
    private const float DipFraction = 0.05f;

    public static Film Stage(Node root, Camera camera)
    {
        camera.Backdrop = Backdrop.Sky;
        root.AddChild("Music")
            .Add(new SoundSource { Clip = Sounds.Get(Sounds.TenseIntro), Loop = true, PlayOnEnable = true, Volume = 0.6f });
        var airfield = new AirfieldScenes(root, camera.Node);
        var sky = new SkyScenes(root, camera.Node);
        var title = root.AddPicture("Title", Posters.Logo, 0, 150, 614, 240);
        var curtain = root.AddBackdrop("Curtain", null, Color.Black);
        Action<float>[] scenes = [airfield.Dawn, airfield.StartUp, airfield.TakeOff, sky.Duel, sky.Homeward];

        return root.Add(new Film(Seconds, time =>
        {
            // At 15 seconds the position is 2.5, so scene 2 is half done. At 30 it is 5, which the
            // next line holds to scene 4, with a progress of 1.
            var position = time / Seconds * scenes.Length;
            var scene = Math.Min((int)position, scenes.Length - 1);
            var progress = position - scene;
            airfield.Root.SetActive(scene < ScenesOnTheGround);
            sky.Root.SetActive(scene >= ScenesOnTheGround);
            if (scene >= ScenesOnTheGround)
                SkyScenes.ClearTheAir();

            scenes[scene](progress);
            // A scene lasts 6 seconds, so the curtain takes 0.3 seconds at each end of it.
            curtain.Color = Color.Black.WithAlpha(Grain.Ramp(DipFraction, 0, Math.Min(progress, 1 - progress)));
            title.Color = Color.White.WithAlpha(Grain.Ramp(scenes.Length - 0.75f, scenes.Length - 0.5f, position));
        }));
    }
}
