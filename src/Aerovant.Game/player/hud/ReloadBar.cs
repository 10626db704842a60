/*
 * Times a reload by turning its length into steps for StepBar.
 */
namespace Aerovant.Game;

/// <summary>The reloading of a ground vehicle's cannon or grenades.</summary>
public sealed class ReloadBar : StepBar
{
    private const float originalRepairTime = 150;
    private const float repairRate = 0.1f;

    public bool reloading => IsFilling;

    public void BegingReloading(float reloadTime)
    {
        // A call during a reload is ignored, so it cannot restart the bar. A reloadTime of 2 gives
        // 300 steps of 0.1 seconds.
        if (!reloading)
            Begin(originalRepairTime * reloadTime, repairRate, firstStepAfter: 0);
    }

    public void StopReloading() => End();

    protected override string Caption(int percent) => Texts.Of("Reloading").Replace("{NUMBER}", $"{percent}%");
}
