/*
 * Builds, dresses and removes the pilot's figure. Jump and MoveOutPlane go through ClimbOut, which
 * plays the exit motion and, after a delay, removes the figure and calls back into Battle.Screen.
 * Medic and TeleportToBomber skip the motion and do both at once. DestroyPilot clears
 * pilotInstance, so that CreatePilot can build a new figure afterwards.
 */
namespace Aerovant.Game;

/// <summary>
/// The figure in the cockpit. It plays the pilot's leaving, and then hands him over to the player's controller.
/// </summary>
public sealed class PilotAnimationController : Component
{
    private const string JumpOut = "JumpOut";

    /// <summary>Creates the figure of the player's chosen pilot when enabled.</summary>
    public bool autoStart;

    public bool isFriend
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    } = true;

    public Node? pilotInstance { get; private set; }

    private static float HandOverSeconds => MySpawner.Instance.IsServer ? 1.7f : 1.2f;

    public void CreatePilot(int index)
    {
        // A second call keeps the figure that is there, even if it asks for another index.
        if (pilotInstance.Exists())
            return;

        pilotInstance = Battlefield.Instantiate(index == 0 ? "prePilot" : "prePilotWoman", Node);
        // isFriend may have been set while there was no figure to dress, so the stored side is
        // applied to the new one here.
        Dress();
    }

    public void SetPilotVisible(bool visible) => pilotInstance.OrNull()?.SetActive(visible);

    public void SetScale(Vector3 scale) => pilotInstance.OrNull()?.LocalScale = scale;

    public void Jump() => ClimbOut(() => Battle.Screen?.EndJumpInitParachuter());

    public void MoveOutPlane()
    {
        Log.Info($"calling trigger: {JumpOut}");
        ClimbOut(() => Battle.Screen?.EndMoveOutPlane());
    }

    public void Medic(Vector3 pos)
    {
        DestroyPilot();
        Battle.Screen?.InitFPS(pos, false);
    }

    public void TeleportToBomber(Vector3 pos)
    {
        Log.Info("PilotAnimationController.Teleport getting out of plane first");
        DestroyPilot();
        Battle.Screen?.Teleport(pos);
    }

    public void DestroyPilot()
    {
        pilotInstance?.Destroy();
        pilotInstance = null;
    }

    protected override void OnEnable()
    {
        if (autoStart)
            CreatePilot(SmartFoxManager.pilotIndex);
    }

    private void Dress() => pilotInstance?.Get<PilotTexture>()?.isFriend = isFriend;

    private void ClimbOut(Action handOver)
    {
        // Without a figure the hand-over is not scheduled either, so the screen is not called.
        if (!pilotInstance.Exists())
            return;

        pilotInstance.Get<MotionPlayer>()?.Play(JumpOut);
        CallLater(DestroyPilot, HandOverSeconds);
        CallLater(handOver, HandOverSeconds);
    }
}
