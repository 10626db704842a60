namespace Aerovant.Game;

/// <summary>One landing wheel of an airplane.</summary>
/// <param name="col">The wheel itself.</param>
/// <param name="maxSteer">Degrees at full steering; 0 for a wheel that does not steer.</param>
internal sealed record WheelData(MyWheelCollider col, float maxSteer)
{
    public void DisableWheel(bool disabled)
    {
        col.Node.SetActive(!disabled);
        col.disabled = disabled;
    }

    public void Destroy() => col.Node.DestroyNow();
}
