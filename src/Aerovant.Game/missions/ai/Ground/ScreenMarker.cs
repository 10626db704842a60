namespace Aerovant.Game;

/// <summary>The green or red square, with an optional name, that follows a unit across the observer's screen.</summary>
public sealed class ScreenMarker : Component
{
    /// <summary>The GUI object that holds the square and the name.</summary>
    public Node face = null!;
    public Picture square = null!;
    public Label? caption;

    /// <summary>The marker's size is the screen's height divided by this.</summary>
    public int screenFraction = 25;

    public void Show(bool wanted, bool isEnemy)
    {
        Vector3 point = wanted && Camera.Main is { } camera ? camera.WorldToScreen(Node.Position) : Vector3.Back;
        int margin = Screen.Height / screenFraction / 2;
        face.SetActive(point.Z > 0 && new Rect(0, 0, Screen.Width, Screen.Height).Inflated(-margin).Contains(point.XY));
        face.SetPose(new Vector3(Gui.FromScreen(point.XY), 0), Quaternion.Identity);
        square.Size = new Vector2(Gui.ReferenceSize.Y / screenFraction / 1.5f);
        square.Color = isEnemy ? Color.Red : Color.Green;
        caption?.Color = square.Color;
    }
}
