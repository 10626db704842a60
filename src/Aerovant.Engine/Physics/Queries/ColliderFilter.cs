/*
 * Tests a collider's layer bit against the mask and turns triggers away unless the filter lets
 * them in.
 */
namespace Aerovant.Engine;

/// <summary>Which colliders a query looks at.</summary>
internal readonly record struct ColliderFilter(int Layers, bool IncludesTriggers)
{
    public static ColliderFilter Everything => new(Physics.AllLayers, true);

    public bool Accepts(Collider collider) =>
        (Layers & (1 << collider.Node.Layer)) != 0 && (IncludesTriggers || !collider.IsTrigger);
}
