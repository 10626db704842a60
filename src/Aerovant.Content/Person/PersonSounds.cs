/*
 * Synthesizes the pistol shot and two footsteps and adds them to the sound bank under the names by
 * which PersonTemplate asks for them.
 */
namespace Aerovant.Content;

/// <summary>The pistol's crack and the footsteps.</summary>
internal static class PersonSounds
{
    public const string Pistol = "sounds/Pistol";
    public const string StepLeft = "sounds/StepLeft";
    public const string StepRight = "sounds/StepRight";

    public static void Register()
    {
        // The noise's cut-off drops from 7900 Hz to about 1250 Hz within 50 ms, while the tone
        // beneath slides from 380 Hz towards 120 Hz.
        SoundBank.Add(Pistol, 0.6f, seconds => Track.Noise(seconds, 11)
            .LowPass(time => 900 + 7000 * MathF.Exp(-time * 60)).Strike(0.0004f, 0.05f)
            .Mix(Track.Tone(seconds, time => 120 + 260 * MathF.Exp(-time * 50)).Strike(0.001f, 0.04f), gain: 0.6f)
            .Drive(2.4f).Reverb(0.12f, 0.5f).Fade(0, 0.2f).Normalize(), 0.8f);
        // Different seeds keep the two feet from sounding identical.
        SoundBank.Add(StepLeft, 0.22f, seconds => Step(seconds, 21), 0.35f);
        SoundBank.Add(StepRight, 0.22f, seconds => Step(seconds, 22), 0.35f);
    }

    // A boot on earth: a soft thud and a little grit.
    private static Track Step(float seconds, int seed) => Track.Noise(seconds, seed)
        .LowPass(time => 300 + 1800 * MathF.Exp(-time * 40)).Strike(0.004f, 0.06f)
        .Mix(Track.Noise(seconds, seed + 7).BandPass(3200, 3).Strike(0.002f, 0.03f), gain: 0.25f).Normalize();
}
