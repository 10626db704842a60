/*
 * Runs a timed bar for its subclasses, which supply the caption and the step count and length.
 * Begin shows the face and sets the clock, OnLateUpdate adds the steps, and Finish hides the bar
 * and asks for the repair. End alone stops it without a repair.
 */
namespace Aerovant.Game;

/// <summary>A progress bar that fills in timed steps, and then asks the host to rearm and repair the player's airplane.</summary>
public abstract class StepBar : Component
{
    public Picture graphicBar = null!;
    public Label title = null!;

    /// <summary>All that shows while the bar runs.</summary>
    public Node face = null!;

    private float stepsDone;
    private float stepsInAll;
    private float stepSeconds;
    private double nextRepair;

    protected bool IsFilling { get; private set; }

    protected abstract string Caption(int percent);

    protected void Begin(float steps, float secondsPerStep, float firstStepAfter)
    {
        (IsFilling, stepsDone, stepsInAll, stepSeconds) = (true, 0, steps, secondsPerStep);
        nextRepair = Clock.Time + firstStepAfter;
        face.SetActive(true);
        Draw();
    }

    protected void End()
    {
        IsFilling = false;
        face.SetActive(false);
    }

    protected override void OnCreate() => End();

    protected override void OnLateUpdate()
    {
        if (!IsFilling || Clock.Time <= nextRepair)
            return;

        // Counted from now, with one step a frame at most, so slow frames lengthen the wait
        // instead of skipping steps.
        nextRepair = Clock.Time + stepSeconds;
        stepsDone++;
        Draw();
        if (stepsDone >= stepsInAll)
            Finish();
    }

    private void Draw()
    {
        // Zero steps count as full, which avoids a division by zero.
        graphicBar.Fill = stepsInAll > 0 ? Maths.Clamp01(stepsDone / stepsInAll) : 1;
        // The cast cuts off decimals; the small addition keeps a product just under a whole number
        // from losing a percent.
        title.Text = Caption((int)(graphicBar.Fill * 100 + 0.001f));
    }

    private void Finish()
    {
        End();
        if (MyGameManager.Instance().getSetScreen()?.movingAirplane.rotor.OrNull() is not PropellerManager { spawned: true } airplane)
            return;

        airplane.waitingToReload = true;
        airplane.RPC_ReloadAndRepair();
    }
}
