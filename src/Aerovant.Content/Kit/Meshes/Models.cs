namespace Aerovant.Content;

/// <summary>Puts built meshes into object trees.</summary>
public static class Models
{
    /// <summary>Shared materials that show a mesh's own vertex colours.</summary>
    public static Material Matt { get; } = new("Matt");

    public static Material Painted { get; } = new("Painted") { Gloss = 0.35f };

    public static Material Glowing { get; } = new("Glowing") { Shading = Shading.Unlit };

    public static Material Glass { get; } = new("Glass") { Blend = Blend.Alpha, Gloss = 1, Color = Color.Hex(0xA9CBDD, 0.42f) };

    /// <summary>Adds a child that draws the mesh; without a material, in its own colours.</summary>
    public static MeshRenderer AddModel(this Node parent, Mesh mesh, Material? material = null, Vector3 position = default) =>
        parent.AddChild(mesh.Name, position).Add(new MeshRenderer(mesh, material ?? Matt));

    /// <summary>A detached object that draws the mesh.</summary>
    public static Node Of(Mesh mesh, Material? material = null) =>
        new Node(mesh.Name).Add(new MeshRenderer(mesh, material ?? Matt)).Node;
}
