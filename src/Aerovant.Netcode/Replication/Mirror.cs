namespace Aerovant.Netcode;

/// <summary>An object on a client, with the last state that the host confirmed for it.</summary>
internal sealed class Mirror(NetObject netObject)
{
    private readonly int[] confirmed = new int[netObject.State.Length];
    private int confirmedTick;

    public NetObject NetObject => netObject;

    private NetTransform[] PredictedMovers => netObject.IsLive && netObject.HasInputAuthority ? netObject.Movers : [];

    public void Confirm(ReadOnlySpan<byte> delta, int tick)
    {
        if (tick <= confirmedTick)
            return;

        confirmedTick = tick;
        StateDelta.Apply(delta, confirmed);
        if (!netObject.IsProxy || !netObject.IsValid)
            return;

        RestoreState();
        foreach (NetTransform mover in netObject.Movers)
            mover.Remember(tick);
    }

    /// <summary>Undoes whatever this peer has written.</summary>
    public void RestoreState() => confirmed.CopyTo(netObject.State, 0);

    /// <returns>Whether the object is predicted here.</returns>
    public bool RollBack()
    {
        RestoreState();
        foreach (NetTransform mover in PredictedMovers)
            mover.RollBack();
        return netObject.HasInputAuthority;
    }

    public void EndReconciliation()
    {
        foreach (NetTransform mover in PredictedMovers)
            mover.EndReconciliation();
    }
}
