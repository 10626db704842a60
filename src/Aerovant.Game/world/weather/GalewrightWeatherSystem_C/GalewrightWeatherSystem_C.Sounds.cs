/*
 * Fades the loops of rain and wind, and plays single clips that suit the hour. Custom loops are
 * installed while disabled by InstallCustomSounds and released by StartCustomSounds, after which
 * Fade switches their nodes on and off with the volume. The ambient clips run in timed rounds,
 * each playing one clip at most. Clips played once go through PlayOnce, on the source of this
 * component's own node.
 */
namespace Aerovant.Game;

// The loops of rain and wind, and the birds and crickets of the hour.
public sealed partial class GalewrightWeatherSystem_C
{
    private const float AmbientRoundSlackSeconds = 2;

    public SoundSource rainSound = null!;
    public SoundSource windSound = null!;
    public SoundSource windSnowSound = null!;
    public bool useCustomPrecipitationSounds;
    public Sound? customRainSound;
    public Sound? customRainWindSound;
    public Sound? customSnowWindSound;
    public List<Sound> ambientSoundsMorning = [];
    public List<Sound> ambientSoundsDay = [];
    public List<Sound> ambientSoundsEvening = [];
    public List<Sound> ambientSoundsNight = [];
    public bool useMorningSounds;
    public bool useDaySounds;
    public bool useEveningSounds;
    public bool useNightSounds;
    public int timeToWaitMin;
    public int timeToWaitMax;

    private float TODSoundsTimer;
    private float timeToWaitCurrent = 3;
    private bool playedSound;

    private static bool PlaysSounds => SmartFoxManager.Instance.listenFX;

    /// <summary>
    /// The bounds are exclusive, so at exactly 4, 8, 16 or 18 there is no list. A period whose
    /// switch is off also gives null.
    /// </summary>
    private List<Sound>? SoundsOfTheHour => Hour switch
    {
        > 4 and < 8 when useMorningSounds => ambientSoundsMorning,
        > 8 and < 16 when useDaySounds => ambientSoundsDay,
        > 16 and < 18 when useEveningSounds => ambientSoundsEvening,
        (> 18 and < 25) or (> 0 and < 4) when useNightSounds => ambientSoundsNight,
        _ => null,
    };

    private static void Fade(SoundSource loop, LoopFade fade)
    {
        // Falling does not depend on the sound setting, so a loop can still fade out after sounds
        // are turned off. At -0.5 a second, a volume of 1 takes two seconds to reach 0, and then
        // the node goes off. A rate of 0 leaves the loop alone.
        if (fade.PerSecond < 0 && loop.Node.ActiveSelf)
        {
            loop.Volume += fade.PerSecond * Step;
            loop.Node.SetActive(loop.Volume > 0);
        }
        else if (fade.PerSecond > 0 && PlaysSounds)
        {
            loop.Group = MyGameManager.Instance().fxMixer;
            loop.Volume = Math.Min(loop.Volume + fade.PerSecond * Step, fade.Cap);
            loop.Node.SetActive(fade.Cap > 0);
        }
    }

    private void InstallCustomSounds()
    {
        if (!useCustomPrecipitationSounds)
            return;

        (rainSound.Clip, windSound.Clip, windSnowSound.Clip) = (customRainSound, customRainWindSound, customSnowWindSound);
        rainSound.Enabled = windSound.Enabled = windSnowSound.Enabled = false;
    }

    private void StartCustomSounds()
    {
        foreach (SoundSource loop in useCustomPrecipitationSounds ? new[] { rainSound, windSound, windSnowSound } : [])
        {
            // The node goes off first, so that the source is enabled on an inactive node and stays
            // silent until Fade activates it.
            loop.Node.SetActive(false);
            loop.Enabled = true;
        }
    }

    private void PlayTimeOfDaySounds()
    {
        if (!PlaysSounds)
            return;

        TODSoundsTimer += Step;
        // With a wait of 3, a clip may start from second 3 until the round ends at second 5. If no
        // list fits the hour in that time, the round passes silently. playedSound prevents a
        // second clip in the same round.
        if (TODSoundsTimer >= timeToWaitCurrent && !playedSound && SoundsOfTheHour is { Count: > 0 } clips)
        {
            PlayOnce(Rng.Pick(clips));
            playedSound = true;
        }

        if (TODSoundsTimer >= timeToWaitCurrent + AmbientRoundSlackSeconds)
            (timeToWaitCurrent, TODSoundsTimer, playedSound) = (Rng.Range(timeToWaitMin, timeToWaitMax), 0, false);
    }

    private void PlayOnce(Sound clip)
    {
        SoundSource source = Node.Require<SoundSource>();
        source.Group = MyGameManager.Instance().fxMixer;
        source.PlayOnce(clip);
    }

    /// <summary>How a loop's volume moves. One that would rise to a cap of 0 is switched off.</summary>
    private readonly record struct LoopFade(float PerSecond, float Cap = 1);
}
