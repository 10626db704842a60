namespace Aerovant.Game;

/// <summary>Makes the back button quit from a top-level screen, once that has been up for a moment.</summary>
public sealed class AndroidButtonExit : Component
{
    private const float DeafSeconds = 0.5f;

    private bool listenQuit;

    public void activateListen() => listenQuit = true;

    protected override void OnEnable()
    {
        listenQuit = false;
        CallLater(activateListen, DeafSeconds);
    }

    protected override void OnDisable() => CancelCalls();

    protected override void OnUpdate()
    {
        if (listenQuit && !MyInputManager.isOculus && MyInputManager.IsBackPressed())
            MyInputManager.QuitPressed();
    }
}
