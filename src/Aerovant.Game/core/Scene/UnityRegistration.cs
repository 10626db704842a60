namespace Aerovant.Game;

/// <summary>Marks in the log the moment from which the engine's services can be used.</summary>
public sealed class UnityRegistration : Component
{
    protected override void OnCreate() => MainThread.Post(() => Log.Error("the engine's services are initialised"));
}
