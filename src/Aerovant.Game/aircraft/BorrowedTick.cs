namespace Aerovant.Game;

/// <summary>Proxies get no tick of their own, so they borrow the local player's.</summary>
internal sealed class BorrowedTick
{
    private UserData? lender;
    private Action? tick;

    public void Begin(Action onTick)
    {
        End();
        (lender, tick) = (SmartFoxManager.MySelf.OrNull(), onTick);
        lender?.OnFUN += tick;
    }

    public void End()
    {
        lender?.OnFUN -= tick;
        lender = null;
    }
}
