/*
 * Before each tick the host takes the due calls from the streams of its playing guests. RunCalls
 * replaces the sender and tick that the client wrote with the link's own player and the host's
 * tick; RelayAndRun checks the right to call, passes the call on and runs it if it is meant for
 * the host too. SendCall only queues notices, which leave with the next snapshot.
 */
namespace Aerovant.Netcode;

// Remote calls on the host: every client's call passes through here, gets its true sender, and can be refused.
internal sealed partial class HostRole
{
    private const int MostCallsPerTick = 64;

    public override void BeforeTick()
    {
        for (int i = 0; i < guests.Count; i++)
        {
            if (guests[i] is not { Stage: GuestStage.Playing } guest)
                continue;

            // Without an input for this tick the last known lag stays in force.
            guest.ViewLag = guest.Inputs.At(runner.Tick)?.ViewLag ?? guest.ViewLag;
            RunCalls(guest, runner.Tick);
        }
    }

    public override void SendCall(scoped in CallMessage message)
    {
        if (message.Call.Targets == To.Player && GuestOf(message.Addressee) is null)
            Log.Warning($"{message.Call.Name} cannot reach player {message.Addressee}.");

        ReadOnlySpan<byte> encoded = message.Encode(stackalloc byte[CallMessage.MostBytes]);
        foreach (Guest guest in guests)
        {
            bool isTarget = message.Call.Reaches(message.Target.NetObject.RoleOf(guest.Player), guest.Player, message.Addressee);
            if (isTarget && guest.Stage == GuestStage.Playing && guest.Player != message.Info.Source)
                Post(guest, encoded);
        }
    }

    private void RunCalls(Guest guest, int upToTick)
    {
        ReliableStream stream = guest.Link.Stream;
        for (int i = 0; i < MostCallsPerTick && runner.IsInSession && stream.TryPeek(out ReadOnlySpan<byte> bytes); i++)
        {
            var reader = new PacketReader(bytes);
            (MessageKind kind, CallHeader header) = (reader.Read<MessageKind>(), reader.Read<CallHeader>());
            // At tick 100 a call for 103 waits at the head of the stream and holds back those
            // behind it, which keeps their order. One that is InputHistory.Ticks or more ahead
            // runs at once instead of blocking the stream. SeeOff passes int.MaxValue, so nothing
            // waits.
            if (header.Tick > upToTick && header.Tick - upToTick < InputHistory.Ticks)
                return;

            stream.Take(bytes);
            header = header with { Source = guest.Player, Tick = runner.Tick };
            if (kind == MessageKind.Call && CallMessage.TryResolve(runner, header, reader.Rest, out CallMessage message))
                RelayAndRun(message);
        }
    }

    private void RelayAndRun(scoped in CallMessage message)
    {
        if (!message.Call.MayBeSentBy(message.Target.NetObject.RoleOf(message.Info.Source)) || !message.IsAllowed())
            return;

        // Queued before it runs here, so that whatever running it sends comes after it. The sender
        // does not get his own call back.
        SendCall(message);
        if ((message.Call.Targets & To.StateAuthority) != 0)
            message.Run();
    }
}
