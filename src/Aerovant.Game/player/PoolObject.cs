namespace Aerovant.Game;

/// <summary>A pooled sound player that gives itself back after a delay.</summary>
public sealed class PoolObject : Component
{
    public SoundSource audioSource = null!;

    public ObjectPool<PoolObject>? ObjectPool { get; set; }

    public void Deactivate(float delay) => CallLater(GiveBack, delay);

    private void GiveBack() => ObjectPool?.Release(this);
}
