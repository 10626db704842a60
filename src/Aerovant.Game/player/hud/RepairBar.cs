namespace Aerovant.Game;

/// <summary>The repair of an airplane at its airfield. Every hangar that the side has lost makes it slower.</summary>
public sealed class RepairBar : StepBar
{
    private const float fullRepair = 100;
    private const float repairRatePerHangar = 0.025f;
    private const int HangarsAndOne = 9;

    private float repairRate = 0.02f;

    public bool reporting => IsFilling;

    /// <summary>How long one step of the bar takes: every hangar that the side has lost adds to it.</summary>
    public static float StepSeconds => repairRatePerHangar * (HangarsAndOne - SmartFoxManager.getFriendsHangarCount());

    /// <summary>How long the whole repair takes, from the bar's start.</summary>
    public static float FullRepairSeconds => fullRepair * StepSeconds;

    public void DoReporting()
    {
        if (reporting)
            return;

        Log.Info("doreporting");
        var firstStepAfter = repairRate;
        repairRate = StepSeconds;
        Begin(fullRepair, repairRate, firstStepAfter);
    }

    public void StopReporting() => End();

    protected override string Caption(int percent) => Texts.Of("Reporting").Replace("{NUMBER}", $"{percent}%");
}
