namespace Aerovant.Engine;

/// <summary>A renderer whose shape depends on where it is seen from: particles, ribbons, labels. It is unlit and two-sided.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>Adds this frame's quads, in world space, in the order in which they are to be drawn.</summary>
    public abstract void Write(WorldQuads quads, in Viewpoint view);
}
