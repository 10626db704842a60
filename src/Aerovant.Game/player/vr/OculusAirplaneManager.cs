namespace Aerovant.Game;

/// <summary>Hides the parts of a cockpit that would be in a headset wearer's way.</summary>
public sealed class OculusAirplaneManager : Component
{
    public Node[] hideForOculus = [];

    public void DisplayForOculus(bool display)
    {
        if (!MyInputManager.isOculus)
            return;

        foreach (var part in hideForOculus)
            part.SetActive(display);
    }

    protected override void OnCreate() => DisplayForOculus(false);
}
