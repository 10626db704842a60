namespace Aerovant.Game;

/// <summary>A large target with engines, which have to be shot out first.</summary>
public interface ColisionableZep : Colisionable
{
    /// <summary>One of its engines has gone down.</summary>
    void OneDown();
}
