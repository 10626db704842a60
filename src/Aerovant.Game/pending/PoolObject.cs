/*
 * Keeps a link to a pool of its own kind, which may be null; Deactivate has an empty body.
 */
namespace Aerovant.Game;

public partial class PoolObject : Component
{
    public ObjectPool<PoolObject>? ObjectPool { get; set; }
    public void Deactivate(float delay) { }
}
