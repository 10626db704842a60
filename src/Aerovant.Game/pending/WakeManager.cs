/*
 * Takes the water contact, speed and rotor values for a wake, and requests to stop or fade it; the
 * three calls have empty bodies.
 */
namespace Aerovant.Game;

public partial class WakeManager : Component
{
    public void SetWake(float jet, Vector3 waterHit, Quaternion airplaneRotation, float height, float speed, float wakeDistance, float rotor) { }
    public void FullStopWake() { }
    public void FadeOutWake() { }
}
