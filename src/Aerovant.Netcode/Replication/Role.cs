namespace Aerovant.Netcode;

/// <summary>What a runner does differently in each mode.</summary>
internal abstract class Role : IDisposable
{
    public virtual double Pace => 1;

    public virtual double HostSilenceSeconds => 0;

    /// <summary>Every frame until the shutdown, before the frame's ticks.</summary>
    public abstract void BeginFrame();

    public virtual void BeforeTick() { }

    public virtual void AfterTick() { }

    public virtual void BeforeRender() { }

    public virtual void OnSpawned(NetObject netObject) { }

    public virtual void OnDespawned(NetObject netObject) { }

    /// <summary>Passes a call made here on to the other peers.</summary>
    public virtual void SendCall(scoped in CallMessage message) { }

    public virtual void SayGoodbye() { }

    public virtual void Dispose() { }
}
