/*
 * Runs the airplane's one count-down display in its three uses: calibration, time on deck and
 * self-destruction. Each test starts a count inside the player's peer and drives that peer's loop
 * with RunFor, so a whole count passes within a single look. It then compares the text shown on
 * the way with the state left at the end.
 */
namespace Aerovant.Game.Tests;

public class CountDownTests : BattleTest
{
    private static string Red => SmartFoxManager.colorToString(Color.Red);

    [Fact]
    public void The_calibration_count_down_says_calibrating_and_calibrates_at_nought()
    {
        Begin(GameTypeEnum.BombHangar);
        string calibrating = See(() => Texts.Of("Calibrating"));
        // The 5 stands there at once. Cancelling does not stop this kind of count: 4.5 s in it
        // reads 1, and at 5.5 s it is hidden and the calibration is recorded.
        Assert.Equal(($"{calibrating}\n5", $"{calibrating}\n1", false, true), See(() =>
        {
            CarrierCountDown countDown = Session.movingAirplane.countDown;
            MyInputManager.Instance.calibratedOnce = false;
            countDown.BeginCountDown(5, isAutoDestroy: false, calibrating: true);
            string first = countDown.guitext.Text;
            countDown.CancelCountDown();
            RunFor(4.5f);
            string last = countDown.guitext.Text;
            RunFor(1);
            return (first, last, countDown.Node.ActiveSelf, MyInputManager.Instance.calibratedOnce);
        }));
    }

    [Fact]
    public void A_deck_count_down_warns_of_camping_below_twenty_six_seconds_and_outside_a_capture_only_hides()
    {
        Begin(GameTypeEnum.BombHangar);
        string camping = See(() => Texts.Of("Camping"));
        (string at26, string at25, bool shown, bool flying) = See(() =>
        {
            CarrierCountDown countDown = Session.movingAirplane.countDown;
            countDown.BeginCountDown(27, isAutoDestroy: false, calibrating: false);
            RunFor(0.5f);
            string first = countDown.guitext.Text;
            RunFor(1);
            string second = countDown.guitext.Text;
            // Together 27.5 s have run, just past the end of the 27.
            RunFor(26);
            return (first, second, countDown.Node.ActiveSelf, !Own.crashed);
        });

        Assert.Equal(("26", $"{camping}\n{Red}25", false, true), (at26, at25, shown, flying));
    }

    [Fact]
    public void An_auto_destroy_count_down_ignores_a_deck_cancel_and_destroys_the_airplane_at_nought()
    {
        Begin(GameTypeEnum.BombHangar);
        string autodestroy = See(() => Texts.Of("Autodestroy"));
        Assert.Equal(($"{autodestroy}\n3", true), See(() =>
        {
            CarrierCountDown countDown = Session.movingAirplane.countDown;
            countDown.BeginCountDown(3, isAutoDestroy: true, calibrating: false);
            countDown.CancelCountDown();
            string shown = countDown.guitext.Text;
            // Half a second more than the count; the cancel before it must have had no effect.
            RunFor(3.5f);
            return (shown, Own.crashed);
        }));
    }

    /// <summary>
    /// Rounds up to whole steps, so at least the time asked for passes. Call it only inside the
    /// peer whose loop it drives.
    /// </summary>
    private static void RunFor(float seconds)
    {
        for (int step = 0; step < seconds / Clock.FixedStep; step++)
            GameLoop.RunFrame(Clock.FixedStep);
    }
}
