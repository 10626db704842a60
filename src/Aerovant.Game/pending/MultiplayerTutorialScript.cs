/*
 * Takes a key, title, description and picture through ShowAlert, whose empty body shows nothing.
 */
namespace Aerovant.Game;

public partial class MultiplayerTutorialScript : Component
{
    public void ShowAlert(string key, string title, string description, string picture) { }
}
