using System.Diagnostics;
using Aerovant.Content;
using Aerovant.Game;
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// A room host in a process of its own, so that its memory and its collections are its alone. It ticks in step with
/// the pilots' virtual clock, and its datagrams travel through its standard streams.
/// </summary>
internal sealed class MeasuredHost : IRoomHostLauncher, IRunningHost
{
    public const string Scenario = "room-host";

    /// <summary>The port of a group's first peer, which the host is on both sides.</summary>
    public const int Port = 1;

    private volatile Process? process;
    private BinaryWriter orders = null!;
    private BinaryReader replies = null!;

    private enum Order : byte
    {
        Tick,
        Launch,
        BeginMeasuring,
        Report,
    }

    public bool HasEnded => process!.HasExited;

    /// <summary>The other process's side.</summary>
    public static void Serve()
    {
        using var orders = new BinaryReader(new BufferedStream(Console.OpenStandardInput()));
        using var replies = new BinaryWriter(new BufferedStream(Console.OpenStandardOutput()));
        using var group = new PeerGroup();
        Peer host = group.Add("host", inWindow: true);
        Queue<(int Port, byte[] Bytes)> outbox = [];
        group.Network.Unplugged.Add(Port);
        group.Network.Sending += (_, to, bytes) => outbox.Enqueue((to, bytes));
        Boot(host, orders.ReadString(), orders.ReadString());

        var meter = new TickMeter();
        for (Order order; (order = (Order)orders.ReadByte()) != Order.Report;)
        {
            if (order == Order.Launch)
            {
                host.Run(Ring.LaunchEveryone);
                continue;
            }

            if (order == Order.BeginMeasuring)
            {
                host.Run(() => Web.WaitsForReplies = false);
                meter = new TickMeter();
                continue;
            }

            Receive(orders, (from, bytes) => group.Network.InboxOf(Port).Enqueue((from, bytes)));
            meter.Measure(host, outbox);
            Send(replies, outbox);
        }

        replies.Write(meter.MeanMilliseconds);
        replies.Write(meter.P99Milliseconds);
        replies.Write(meter.BytesPerTick);
        replies.Write(Environment.WorkingSet / 1048576.0);
        replies.Write(meter.ProcessorMillisecondsMean ?? -1);
    }

    /// <summary>Call it before the group has any peer.</summary>
    public void PlugInto(PeerGroup group)
    {
        group.Add("the host's place").IsFrozen = true;
        group.Stepped += () =>
        {
            if (process is null)
                return;

            orders.Write((byte)Order.Tick);
            Send(orders, group.Network.InboxOf(Port));
            Receive(replies, (to, bytes) => group.Network.Send(Port, to, bytes));
        };
    }

    public IRunningHost Launch(RoomHostOrder order)
    {
        ProcessStartInfo start = BenchCommand.Child(Scenario, Profile.Folder!);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        Process started = Process.Start(start)!;
        orders = new BinaryWriter(new BufferedStream(started.StandardInput.BaseStream));
        replies = new BinaryReader(new BufferedStream(started.StandardOutput.BaseStream));
        orders.Write(order.ServiceAddress);
        orders.Write(order.HostKey);
        process = started;
        return this;
    }

    /// <summary>Puts every pilot's airplane in the air on his ring.</summary>
    public void LaunchEveryone() => orders.Write((byte)Order.Launch);

    public void BeginMeasuring() => orders.Write((byte)Order.BeginMeasuring);

    /// <summary>Prints the figures, which ends the host.</summary>
    public void Report()
    {
        orders.Write((byte)Order.Report);
        orders.Flush();
        foreach (string figure in new[] { "host_tick_ms_mean", "host_tick_ms_p99", "host_alloc_bytes_per_tick", "host_rss_mib" })
            BenchCommand.Report(figure, replies.ReadDouble());
        if (replies.ReadDouble() is >= 0 and var processor)
            BenchCommand.Report("host_tick_cpu_ms_mean", processor);
    }

    public void Dispose() => process?.Kill();

    private static void Boot(Peer host, string service, string key) => host.Run(() =>
    {
        ServerCall.UseService(service);
        (Web.HostKey, Web.WaitsForReplies) = (key, true);
        GameContent.Register();
        MultiplayerContent.StartHost(port: 0);
    });

    private static void Send(BinaryWriter stream, Queue<(int Port, byte[] Bytes)> datagrams)
    {
        stream.Write(datagrams.Count);
        while (datagrams.TryDequeue(out var datagram))
        {
            stream.Write(datagram.Port);
            stream.Write(datagram.Bytes.Length);
            stream.Write(datagram.Bytes);
        }

        stream.Flush();
    }

    private static void Receive(BinaryReader stream, Action<int, byte[]> deliver)
    {
        for (int left = stream.ReadInt32(); left > 0; left--)
            deliver(stream.ReadInt32(), stream.ReadBytes(stream.ReadInt32()));
    }
}
