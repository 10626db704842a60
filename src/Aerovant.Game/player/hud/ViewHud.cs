namespace Aerovant.Game;

/// <summary>The HUD of one view: what the view switcher needs of each.</summary>
public abstract class ViewHud : Component
{
    /// <summary>The minimap's picture. Its parent's origin is its lower left corner, and its scale is its size.</summary>
    public Node map = null!;

    public abstract void InitHud();

    public abstract void setTransparent(bool transparent);

    public virtual void setCloseUp(bool isCloseUp)
    {
    }
}
