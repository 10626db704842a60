/*
 * Makes one wake on first need, then moves it with the swimmer or stops it, as ShowWake decides.
 */
namespace Aerovant.Game;

// The ripples around a swimmer.
public sealed partial class ParachuteMovement
{
    private WakeManager? wake;

    public void displayMist(Vector3 waterHit, float height, float speed)
    {
        wake ??= Battlefield.Instantiate("preSwimmingWake", Node)?.Get<WakeManager>();
        wake?.SetSmallWakeForParachuter(waterHit, Node.Rotation);
    }

    public void hideMist(float height, float speed) => wake.OrNull()?.FullStopWake();

    private void ShowWake(Vector3 waterPoint)
    {
        if (!Battlefield.IsPlayerPeer)
            return;

        // isSwimming is not networked, so a proxy is also judged by CanSwim, from its height and
        // the water's depth.
        if (isSwimming || (IsProxy && CanSwim()))
            displayMist(waterPoint, height, speed);
        else
            hideMist(height, speed);
    }
}
