/*
 * Brings together the screen's cameras and the airplane's mover, which are declared non-null but
 * start as null, so they must be assigned before use. The calls that start or end play and show
 * text have empty bodies.
 */
namespace Aerovant.Game;

public partial class SetScreen : Component
{
    public void HideHUDForOculus(bool hide)
    {
    }
    public MovingAirplane movingAirplane = null!;
    public Node regularCamera = null!;
    public Camera nearCamera = null!;
    public void StartGame() { }
    public void GameOver() { }
    public void DisableMe(string text, float delay) { }
    public void SetFogDefaults() { }
    public void MultiplayerGameOver() { }
    public void MultiplayerWin() { }
    public void MultiplayerTie() { }
    public void DisplayNetwork(string text) { }
    public void DisplayAdminMessage(string text) { }
    public void RestartAirplane() { }
    public void ReenterAirplane(MovingCharacterAirplane ch) { }
}
