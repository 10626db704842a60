/*
 * Places one node on the water and runs its wake particles, with up to two jet sprays. SetWake and
 * SetSmallWakeForParachuter both go through Show, which moves the node on every call but starts
 * the emitter only when it is idle. FadeOutWake stops the emitter, and FullStopWake also clears
 * the particles already out.
 */
namespace Aerovant.Game;

/// <summary>The wake behind an airplane that skims the water, or around a swimmer.</summary>
public sealed class WakeManager : Component
{
    private const float AboveSurface = 0.1f;
    private const float LeastLag = 4;
    private const float JetSprayRotor = 20;
    private const float JetSprayHeight = 5;

    public ParticleEmitter wakeParticleSystem = null!;
    public ParticleEmitter[] jetWake = [];
    public Node particleHolder = null!;

    /// <param name="jet">The number of jet engines.</param>
    public void SetWake(int jet, Vector3 waterHit, Quaternion airplaneRotation, float height, float speed, float wakeDistance, float rotor)
    {
        if (height < 0)
        {
            FullStopWake();
            return;
        }

        // The wake falls short of wakeDistance by LeastLag and a little more, which shrinks with
        // height. With wakeDistance 20, a height of 1 or less gives 20 - 4 - 1 = 15, and height 2
        // gives 15.5. Math.Max keeps the division away from zero.
        Show(waterHit, airplaneRotation, wakeDistance - LeastLag - 1 / Math.Max(height, 1));
        if (jet > 0)
            SwitchJetSpray(Math.Min(jet, 2), height, rotor);
    }

    public void SetSmallWakeForParachuter(Vector3 waterHit, Quaternion airplaneRotation) =>
        Show(waterHit, Quaternion.Euler(0, airplaneRotation.EulerAngles.Y, 0), 0);

    public void FullStopWake()
    {
        FadeOutWake();
        wakeParticleSystem.Clear();
    }

    public void FadeOutWake()
    {
        if (wakeParticleSystem.IsPlaying)
            wakeParticleSystem.Stop();
    }

    private void Show(Vector3 position, Quaternion rotation, float ahead)
    {
        Node.SetPose(position, rotation);
        particleHolder.LocalPosition = new Vector3(0, AboveSurface, ahead);
        if (!wakeParticleSystem.IsPlaying)
            wakeParticleSystem.Play();
    }

    /// <summary>
    /// The state of the first spray decides for both, and jetWake must hold at least as many
    /// entries as jets. A rotor of exactly 20 meets neither condition, so nothing changes.
    /// </summary>
    private void SwitchJetSpray(int jets, float height, float rotor)
    {
        if (rotor < JetSprayRotor && jetWake[0].IsPlaying)
        {
            Array.ForEach(jetWake[..jets], spray => spray.Stop());
        }
        else if (height < JetSprayHeight && rotor > JetSprayRotor && !jetWake[0].IsEmitting)
        {
            if (jets == 1)
                jetWake[0].Node.LocalPosition = jetWake[0].Node.LocalPosition with { X = 0 };

            Array.ForEach(jetWake[..jets], spray => spray.Play());
        }
    }
}
