/*
 * Shows a text until Next hides the page, saves a mark such as tutorial1 from tutorialOrder, and
 * only then raises accepted, so handlers find the mark set.
 */
namespace Aerovant.Game;

/// <summary>One page of the hangar's tutorial.</summary>
public sealed class TutorialScript : Component
{
    public Label lbAlert = null!;
    public int tutorialOrder = 1;

    public event Action? accepted;

    public void ShowTutorial(string tutorialText)
    {
        lbAlert.Text = tutorialText;
        Node.SetActive(true);
    }

    public void NextPressed()
    {
        Node.SetActive(false);
        MyPlayerPrefs.SetInt($"tutorial{tutorialOrder}", 1);
        MyPlayerPrefs.Save();
        accepted?.Invoke();
    }
}
