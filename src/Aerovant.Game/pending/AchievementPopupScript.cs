/*
 * Takes a title and an id through ShowAlert, whose empty body shows nothing.
 */
namespace Aerovant.Game;

public partial class AchievementPopupScript : Component
{
    public void ShowAlert(string title, int id) { }
}
