namespace Aerovant.Game;

/// <summary>The marker of a point that a formation has been sent to.</summary>
public sealed class FlightPath_FA : Component
{
    public bool fades;

    public int pathNum { get; private set; }

    protected override void OnStart()
    {
        pathNum = Ctrl_WingCommander_FA.Find().OurForces.selectedViewNum;
        if (fades)
            Node.Destroy(5);
    }
}
