/*
 * Turns a star rating into one of two buttons. Both stay hidden until StarsManager reports a
 * rating, and each new rating chooses again; RatingPanelScript handles the clicks.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The rating window. Enough stars offer the store's page; fewer, a plain thank-you.</summary>
public sealed class RateUsManager : Component
{
    public float numberOfStarsToAcceptReview = 3.5f;
    public StarsManager stars = null!;
    public Button buttonRateUs = null!;
    public Button buttonWriteUs = null!;
    public Button buttonClose = null!;
    public Node panel = null!;

    public void ShowRateUs(bool show) => panel.SetActive(show);

    public void OpenRateUsURL() => Later(this, () =>
    {
        RatingPanelScript.RememberAnswer();
        MyInputManager.OpenURL(GameLinks.Store);
    });

    protected override void OnCreate()
    {
        stars.onNewratingEvent += onNewratingEvent;
        buttonRateUs.Node.SetActive(false);
        buttonWriteUs.Node.SetActive(false);
    }

    private void onNewratingEvent(int num)
    {
        // num is the index of the last lit half, counted from 0. The third star gives 5, so 3
        // stars, below 3.5; the fourth gives 7, so 4 stars, which pass.
        var isPleased = (num + 1) * 0.5f >= numberOfStarsToAcceptReview;
        buttonRateUs.Node.SetActive(isPleased);
        buttonWriteUs.Node.SetActive(!isPleased);
    }
}
