namespace Aerovant.Engine;

/// <summary>A kind of tree. Its template's root carries the <see cref="TreeShape"/> that the terrain draws.</summary>
public sealed class TreePrototype(Template template)
{
    public Template Template { get; set; } = template;

    public TreeShape? Shape => Template.Prototype.Get<TreeShape>();
}
