namespace Aerovant.Game;

/// <summary>Gives a headset's controller its pointing beam.</summary>
public sealed class VrController : Component
{
    private const float BeamLength = 100;

    public Color color = Color.White;

    /// <summary>A cube of side 1.</summary>
    public Mesh beam = null!;

    protected override void OnStart()
    {
        var pointer = Node.AddChild("holder").AddChild("pointer", Vector3.Forward * BeamLength / 2);
        pointer.LocalScale = new Vector3(0.02f, 0.015f, BeamLength);
        pointer.Add(new MeshRenderer(beam, Material.Unlit(color)) { CastsShadow = false });
    }
}
