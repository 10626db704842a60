/*
 * Lets the player try on an airplane's paints and then buy or select one. DisplayPaint opens the
 * panel and remembers the starting position; StepPaint moves resourcePaintIndex, and SelectPaint
 * redraws everything from it. Selecting an owned paint and cancelling both go out through
 * LeavePaintPanel, while a purchase keeps the panel open for the service's answer. The position is
 * kept in the preferences under the airplane's id, and SelectPlane reads it back through
 * ReadPaintChoice.
 */
namespace Aerovant.Game;

// The paint panel inside the airplane view.
public sealed partial class AirplaneSelectionMenu
{
    public Label painttitle = null!;
    public Label paintprice = null!;
    public Label paintpricelb = null!;
    public Label paintrequires = null!;
    public Label paintrequireslb = null!;
    public Label paintrequireslbbg = null!;
    public Button leftPaint = null!;
    public Button rightPaint = null!;
    public Button buyPaintButton = null!;

    private int resourcePaintIndex;
    private int originalPaint;

    public PaintInfo paintInfo => airplane.paints[resourcePaintIndex];

    private bool IsPainting => airplaneTopRightPaintPanel.ActiveSelf;

    private string PaintKey => $"resourcePaintIndex{airplane.idaviones}";

    public void DisplayPaint()
    {
        originalPaint = resourcePaintIndex;
        Services.PlayClick();
        ShowPanel(airplaneTopRightPaintPanel, paintingButtons);
        foreach (var button in new[] { left, right, buyAirplaneButton, continueButton })
            button.Node.SetActive(false);
        SelectPaint();
    }

    public void NextPaintButton() => StepPaint(1);

    public void PrevPaintButton() => StepPaint(-1);

    /// <summary>Selects a paint that is owned, and buys one that is not.</summary>
    public void BuyPaint()
    {
        Services.PlayClick();
        if (paintInfo.bought)
        {
            LeavePaintPanel(resourcePaintIndex);
        }
        else if (CanAfford(paintInfo.price))
        {
            // Hidden while the request runs, so that a second press cannot send it again.
            // SelectPaint decides afresh whether it shows when RefreshPanels runs after the
            // answer.
            buyPaintButton.Node.SetActive(false);
            serverBuyAirplanePaint();
        }
    }

    public void CancelPaint()
    {
        Services.PlayClick();
        LeavePaintPanel(originalPaint);
    }

    private void StepPaint(int direction)
    {
        Services.PlayClick();
        resourcePaintIndex = Within(resourcePaintIndex + direction, airplane.paints.Count);
        SelectPaint();
    }

    private void SelectPaint()
    {
        leftPaint.Node.SetActive(resourcePaintIndex > 0);
        rightPaint.Node.SetActive(resourcePaintIndex < airplane.paints.Count - 1);
        painttitle.Text = paintInfo.paintName;
        paintprice.Text = MenuText.Of("Price");
        paintpricelb.Text = PriceText(paintInfo.bought, paintInfo.price);
        paintpricelb.Color = okColor;
        ShowRequirement(paintInfo.requiredRank, paintrequires, paintrequireslb, paintrequireslbbg);

        buyPaintButton.Node.SetActive(airplane.bought && Session.rankId >= paintInfo.requiredRank);
        buyPaintButton.Text = MenuText.Of(paintInfo.bought ? "Select" : "Buy");
        // Stepping onto an owned paint stores it at once, while an unowned one is just a preview.
        // CancelPaint therefore has to write originalPaint back and not merely close the panel.
        if (paintInfo.bought)
            StorePaintChoice();
        ChangeTexture(paintInfo.idPaint);
    }

    private void LeavePaintPanel(int position)
    {
        // The redraw comes last: IsPainting is true until ShowPanel hides the paint panel, and
        // RepositionAll keeps the buy and continue buttons hidden as long as it is.
        PutOnPaint(position);
        ShowPanel(airplaneTopRightPanel, airplaneButtons);
        ShowArrows();
        RepositionAll();
    }

    private void PutOnPaint(int position)
    {
        resourcePaintIndex = position;
        StorePaintChoice();
        ChangeTexture(paintInfo.idPaint);
    }

    private void ReadPaintChoice()
    {
        resourcePaintIndex = Within(MyPlayerPrefs.GetInt(PaintKey), airplane.paints.Count);
        DropUnownedPaint();
    }

    private void DropUnownedPaint()
    {
        if (paintInfo.bought)
            return;

        // The fallback is the first paint, and it is stored so that the next visit starts there
        // too.
        resourcePaintIndex = 0;
        StorePaintChoice();
    }

    private void StorePaintChoice()
    {
        MyPlayerPrefs.SetInt(PaintKey, resourcePaintIndex);
        MyPlayerPrefs.Save();
    }
}
