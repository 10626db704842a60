/*
 * Films a projectile with a separate camera, then holds a view of the blast for three seconds and
 * switches off. FollowBomb records the projectile and the model to film, and OnLateUpdate moves
 * the camera with that model. Exploded, or the loss of the model, leads to Linger, which clears
 * both references. A null bombVisual therefore means that nothing is being followed, and
 * OnLateUpdate and TurnOff both rely on that.
 */
namespace Aerovant.Game;

/// <summary>A small camera that follows a bomb or a tank shell, and then looks down on the blast for a moment.</summary>
public sealed class BombCamera : Component
{
    private const float AboveBombMetres = 3;
    private const float AboveBlastMetres = 100;
    private const float LingerSeconds = 3;

    private static readonly Vector3 TankHudPlace = new(-0.3465f, 0.5546f, -834.2355f);
    private static readonly Vector3 AirplaneHudPlace = new(-0.207f, 0.531f, -834.5349f);

    /// <summary>Shows the picture in a headset, where a viewport cannot.</summary>
    public Renderer? oculusPlane;

    private Node? bombVisual;
    private Node? bombOriginal;
    private bool isDroppedFromAirplane;

    public void FollowBomb(BombTrajectory bomb, Node? bombvisual) => Follow(bomb.Node, bombvisual, fromAirplane: true);

    public void FollowBomb(TankBombTrajectory bomb, Node? bombvisual)
    {
        Log.Info("follow tank bomb");
        Follow(bomb.Node, bombvisual, fromAirplane: false);
    }

    public void Exploded(Node bomb)
    {
        // The camera may have moved on to a newer projectile, whose picture an older blast must
        // not disturb. After Linger the reference is null, so a repeated call is ignored too.
        if (bomb != bombOriginal)
            return;

        Node.SetPose(Node.Position + Vector3.Up * AboveBlastMetres, Quaternion.Euler(90, Node.EulerAngles.Y, 0));
        Linger();
    }

    public void TurnOff()
    {
        // If a new projectile was taken up during the linger, the pending call finds bombVisual
        // set and leaves the camera on.
        if (bombVisual is not null)
            return;

        oculusPlane?.Node.SetActive(false);
        Node.SetActive(false);
    }

    /// <summary>
    /// A bomb is filmed from above with its model's yaw; a tank shell's camera sits at the shell
    /// and looks along its velocity, or along the model's forward without a Body.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (bombVisual is null)
            return;

        // The camera is not the projectile's child, so that it outlives one that is destroyed without a blast.
        if (!bombVisual.Exists())
            Linger();
        else if (isDroppedFromAirplane)
            Node.SetPose(bombVisual.Position + Vector3.Up * AboveBombMetres, Quaternion.Euler(90, bombVisual.EulerAngles.Y, 0));
        else
            Node.SetPose(bombVisual.Position, Quaternion.LookRotation(bombOriginal?.Get<Body>()?.Velocity ?? bombVisual.Forward));
    }

    private void Follow(Node projectile, Node? visual, bool fromAirplane)
    {
        (bombOriginal, bombVisual, isDroppedFromAirplane) = (projectile, visual ?? projectile, fromAirplane);
        Node.SetParent(Battlefield.Root);
        Node.SetActive(true);

        var camera = Node.Require<Camera>();
        camera.Enabled = true;
        if (MyInputManager.isOculus && oculusPlane is not null)
            ShowInHeadset(camera, oculusPlane);
    }

    private void Linger()
    {
        // Must be cleared, or TurnOff would return early and leave the camera on.
        bombVisual = bombOriginal = null;
        CallLater(TurnOff, LingerSeconds);
    }

    private static void ShowInHeadset(Camera camera, Renderer plane)
    {
        (camera.Target, camera.Viewport) = (SmartFoxManager.Instance.renderTexture, new Rect(0, 0, 1, 1));
        plane.Material.Texture = camera.Target;
        plane.Node.LocalPosition = Battle.Screen?.hudManager.isTankView() == true ? TankHudPlace : AirplaneHudPlace;
        plane.Node.SetActive(true);
    }
}
