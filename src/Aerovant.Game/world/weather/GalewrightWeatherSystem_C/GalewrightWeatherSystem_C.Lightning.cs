/*
 * Runs a flash of lightning as a cycle that advances by one step on each call of Lightning. The
 * cycle waits on timer, starts a flash, raises the light to a peak, holds it, lets it fall and
 * resets. lightingGenerated marks a flash under way, and fadeLightning marks that its peak has
 * been reached. EndFlash clears both and draws the next wait and peak.
 */
namespace Aerovant.Game;

// Flashes, bolts and thunder.
public sealed partial class GalewrightWeatherSystem_C
{
    private const float FlashRisePerStep = 0.22f;
    private const float FlashFallPerStep = 0.14f;
    private const int BoltScatter = 300;
    private const float BoltHeight = 100;
    private const float BoltSeconds = 0.5f;

    public Node lightningSpawn = null!;
    public Template? lightningBolt1;
    public Color lightningColor;
    public int lightningMinChance = 5;
    public int lightningMaxChance = 10;
    public float minIntensity;
    public float maxIntensity;
    public float lightningFlashLength;
    public Sound thunderSound1 = null!;
    public Sound thunderSound2 = null!;
    public Sound thunderSound3 = null!;
    public Sound thunderSound4 = null!;
    public Sound thunderSound5 = null!;

    private float timer;
    private float onTimer;

    /// <summary>Seconds until the next flash.</summary>
    private float lightningOdds;

    private float lightningIntensity;
    private bool lightingGenerated;
    private bool fadeLightning;

    /// <summary>One step of a thunderstorm.</summary>
    public void Lightning()
    {
        timer += Step;
        if (timer >= lightningOdds && !lightingGenerated)
            StartFlash();

        if (lightingGenerated && !fadeLightning)
        {
            // Capping at the peak lets the next comparison come true exactly. From 0 towards a
            // peak of 1, four steps reach 0.88 and the fifth gives 1.
            lightSource.Intensity = Math.Min(lightSource.Intensity + FlashRisePerStep, lightningIntensity);
            fadeLightning = lightSource.Intensity >= lightningIntensity;
        }

        if (!fadeLightning)
            return;

        // This runs only once the peak is reached, so lightningFlashLength is the hold at full
        // brightness. From 1, the eighth fall of 0.14 drops below 0 and ends the flash.
        onTimer += Step;
        if (onTimer >= lightningFlashLength)
            lightSource.Intensity -= FlashFallPerStep;

        if (lightSource.Intensity <= 0)
            EndFlash();
    }

    private void StartFlash()
    {
        lightingGenerated = lightSource.Enabled = true;
        lightSource.Node.SetActive(true);
        if (PlaysSounds)
            PlayOnce(Rng.Pick([thunderSound1, thunderSound2, thunderSound3, thunderSound4, thunderSound5]));

        // The spawn moves first because the bolt copies its position.
        lightningSpawn.LocalPosition = new Vector3(Rng.Range(-BoltScatter, BoltScatter), BoltHeight, Rng.Range(-BoltScatter, BoltScatter));
        if (MyGameManager.Instance().realBaseGame is { } battle)
            lightningBolt1?.Instantiate(lightningSpawn.Position, Quaternion.Euler(0, Rng.Range(0, 180), 0), battle).Destroy(BoltSeconds);
    }

    private void EndFlash()
    {
        lightSource.Intensity = timer = onTimer = 0;
        lightSource.Enabled = lightingGenerated = fadeLightning = false;
        lightningOdds = Rng.Range(lightningMinChance, lightningMaxChance) * 1.5f;
        lightningIntensity = Rng.Range(minIntensity, maxIntensity) * 1.1f;
    }
}
