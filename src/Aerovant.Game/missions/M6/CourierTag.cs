namespace Aerovant.Game;

/// <summary>The name over the escorted airplane. It keeps its size on the screen, so that he can be found again from afar.</summary>
public sealed class CourierTag : Component
{
    private const float MetresPerScale = 3000;

    public SeekProtection courier = null!;
    public Label label = null!;

    protected override void OnStart() => label.Text = LanguageScript.Instance.getLanguage("MissionSixCourier");

    protected override void OnLateUpdate()
    {
        Node.SetActive(!courier.crashed);
        if (MyGameManager.Instance().getMainCamera() is not { } camera)
            return;

        Vector3 sight = Node.Position - camera.Node.Position;
        Node.LocalScale = new Vector3(sight.Length() / MetresPerScale);
        Node.Rotation = Quaternion.LookRotation(sight);
    }
}
