namespace Aerovant.Game;

/// <summary>Proxies get no tick of their own. This lends one the local player's, from when he is out on the field.</summary>
public sealed class ProxyTick : IDisposable
{
    private readonly Action tick;
    private UserData? lender;

    public ProxyTick(Action tick)
    {
        this.tick = tick;
        MySpawner.OnHangarReady += TryToBorrow;
        MySpawner.OnPlayerJoin += TryToBorrowFromNewcomer;
        TryToBorrow();
    }

    public void Dispose()
    {
        StopWaiting();
        lender?.OnFUN -= tick;
    }

    private void TryToBorrowFromNewcomer(int playerId) => TryToBorrow();

    private void TryToBorrow()
    {
        if (SmartFoxManager.IsAtHangar() || MySpawner.Instance.IsHangarReady() != true || SmartFoxManager.MySelf is not { } me)
            return;
        StopWaiting();
        lender = me;
        me.OnFUN += tick;
    }

    private void StopWaiting()
    {
        MySpawner.OnHangarReady -= TryToBorrow;
        MySpawner.OnPlayerJoin -= TryToBorrowFromNewcomer;
    }
}
