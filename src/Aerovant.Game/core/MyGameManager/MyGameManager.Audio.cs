namespace Aerovant.Game;

// The mixer's groups, the menu click, the music and the narrator.
public sealed partial class MyGameManager
{
    private const string MenuTheme = "sounds/TenseIntro";
    private const float FullVolumeMetres = 10;
    private const float NarrationDecibels = -10;
    private const float NarrationSeconds = 4;

    public readonly MixerGroup masterMixer = Mixer.Master;
    public readonly MixerGroup musicMixer = Mixer.Group("musicVol");
    public readonly MixerGroup fxMixer = Mixer.Group("fxVol");
    public readonly MixerGroup engineMixer = Mixer.Group("engineVol");
    public readonly MixerGroup narratorMixer = Mixer.Group("narratorVol");

    public SoundSource musicSource = null!;
    public SoundSource clickSource = null!;
    public SoundSource narratorSource = null!;

    private float engineVol, musicVol, fxVol;

    public static SoundSource? click { get; private set; }

    /// <summary>The music's source while music may play; null once it has been stopped.</summary>
    public static SoundSource? music { get; private set; }

    /// <summary>Routes a source to its group and gives it the game's roll-off. A source is set up only once.</summary>
    public void SetUpMixer(SoundSource source, MixerGroup group)
    {
        if (source.Rolloff == Rolloff.Custom)
            return;

        source.Group = group;
        source.MinDistance = FullVolumeMetres;
        source.Doppler = 0;
        source.Rolloff = Rolloff.Custom;
        source.RolloffCurve = distance => GainAlong(Maths.InverseLerp(source.MinDistance, source.MaxDistance, distance));
    }

    public void PlayAudioSource(SoundSource source, string path)
    {
        if (Assets.Load<Sound>(path) is { } clip)
            source.PlayOnce(clip);
        else
            Log.Info("Error: clip was null");
    }

    public void PlayClick()
    {
        if (!click.Exists() || !SmartFoxManager.Instance.listenFX)
            return;

        click.Group = fxMixer;
        click.Play();
    }

    public void PlayMusic()
    {
        music = musicSource;
        if (!SmartFoxManager.Instance.listenMusic || music.IsPlaying)
            return;

        // The source also plays the odd tune in a battle, which must not follow the player into the menus.
        music.Clip = LoadFromCache<Sound>(MenuTheme);
        music.Play();
    }

    public void PlayMusicFx(Sound? clip)
    {
        Log.Info($"playmusicfx:{musicSource}");
        PlayOnMusicSource(clip);
    }

    public void PlayMusicFx(string musicPath)
    {
        Log.Info($"playmusicfx path:{musicPath} volume:{musicSource.Volume}");
        PlayOnMusicSource(LoadFromCache<Sound>(musicPath));
    }

    public void StopMusic()
    {
        music.OrNull()?.Stop();
        music = null;
    }

    /// <summary>Speaks a line in the player's language, or else in English, over lowered music and effects.</summary>
    public void PlayNarrator(string audiofile)
    {
        Log.Info($"playing narrator audio:{audiofile}");
        if (!SmartFoxManager.Instance.listenFX)
            return;

        string language = LanguageScript.Instance.getDefaultLanguage;
        if ((Assets.Load<Sound>($"voices/{audiofile}-{language}") ?? Assets.Load<Sound>($"voices/{audiofile}-en")) is not { } clip)
            return;

        CancelCalls(RestoreAudioVolume);
        engineMixer.Decibels = musicMixer.Decibels = fxMixer.Decibels = NarrationDecibels;
        narratorSource.Stop();
        narratorSource.PlayOnce(clip);
        CallLater(RestoreAudioVolume, NarrationSeconds);
    }

    public void GetVolumeDefault() => (engineVol, musicVol, fxVol) = (engineMixer.Decibels, musicMixer.Decibels, fxMixer.Decibels);

    public void RestoreAudioVolume() => (engineMixer.Decibels, musicMixer.Decibels, fxMixer.Decibels) = (engineVol, musicVol, fxVol);

    /// <summary>A sound loses most of its strength over the first fifth of its range, and fades out over the rest.</summary>
    private static float GainAlong(float range)
    {
        const float Knee = 0.2f, KneeGain = 0.4f;
        return range < Knee ? Maths.Lerp(1, KneeGain, range / Knee) : Maths.Lerp(KneeGain, 0, (range - Knee) / (1 - Knee));
    }

    private void PlayOnMusicSource(Sound? clip)
    {
        music = musicSource;
        if (!SmartFoxManager.Instance.listenFX || music.IsPlaying)
            return;

        music.Clip = clip;
        music.Play();
    }
}
