namespace Aerovant.Game;

/// <summary>A timed message in a colour of its own, shown on the warning line.</summary>
public sealed class PopupMessage : Component
{
    public Color popupColor = Color.White;

    private int timeout;

    public void setText(string text, int seconds)
    {
        timeout = seconds;
        MyGameManager.Instance().mmanager.warnings.setText(text, popupColor, seconds);
    }

    public void hideMe()
    {
        if (timeout != 0)
            Node.SetActive(false);
    }
}
