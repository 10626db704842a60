/*
 * Runs the room host in a child process and drives it from the bench over the child's standard
 * input and output. PlugInto reserves the host's place and hooks the group's step, Launch starts
 * the child, and from then on each step writes a Tick with the waiting datagrams and blocks until
 * the child has ticked and sent its own back. Serve is the child's loop; it answers only Tick and
 * Report, so both sides must write and read the same fields in the same order. Other orders wait
 * in the buffer and take effect before the next tick.
 */
using System.Diagnostics;
using Aerovant.Content;
using Aerovant.Game;
using Aerovant.Netcode;
using Aerovant.Service;
using Aerovant.Testing;
using Datagram = (int Port, byte[] Buffer, int Length);

namespace Aerovant.Dev;

/// <summary>
/// A room host in a process of its own, so that its memory and its collections are its alone. It ticks in step with
/// the pilots' virtual clock, and its datagrams travel through its standard streams in buffers lent from a pool, as a real
/// host's socket lends them.
/// </summary>
internal sealed class MeasuredHost : IRoomHostLauncher, IRunningHost
{
    public const string Scenario = "room-host";

    /// <summary>The port of a group's first peer, which the host is on both sides.</summary>
    public const int Port = 1;

    private const string InboxName = "room-host.inbox";
    private const string OutboxName = "room-host.outbox";

    /// <summary>
    /// Null until Launch has finished. The step handler takes a non-null value as the sign that
    /// both streams are ready.
    /// </summary>
    private volatile Process? process;
    private BinaryWriter orders = null!;
    private BinaryReader replies = null!;

    /// <summary>
    /// Sent as one byte. Tick is followed by a batch of datagrams, PutSoldier by an id and three
    /// floats, and the others by nothing.
    /// </summary>
    private enum Order : byte
    {
        Tick,
        Launch,
        PutSoldier,
        BeginMeasuring,
        Report,
    }

    public bool HasEnded => process!.HasExited;

    /// <summary>The other process's side.</summary>
    public static void Serve()
    {
        using var orders = new BinaryReader(new BufferedStream(Console.OpenStandardInput()));
        // Standard output carries binary replies, so text for people goes to standard error; a
        // line written here would be read as data.
        using var replies = new BinaryWriter(new BufferedStream(Console.OpenStandardOutput()));
        using var group = new PeerGroup();
        Peer host = group.Add("host", inWindow: true);
        Queue<Datagram> inbox = [], outbox = [];
        AppDomain.CurrentDomain.SetData(InboxName, inbox);
        AppDomain.CurrentDomain.SetData(OutboxName, outbox);
        // The host's game has its own copy of the bench's types, but the queues, of the system's types alone, are the same.
        host.Run(() => Runner.CreateTransport = () => new PipeTransport(
            (Queue<Datagram>)AppDomain.CurrentDomain.GetData(InboxName)!,
            (Queue<Datagram>)AppDomain.CurrentDomain.GetData(OutboxName)!));
        // Arguments are evaluated left to right, so the address is read before the key, as Launch
        // writes them.
        Boot(host, orders.ReadString(), orders.ReadString());

        var meter = new TickMeter();
        int[] collections = Collections();
        // Report ends the loop, and an order not handled by a branch below runs as a Tick. If the
        // input closes first, ReadByte throws.
        for (Order order; (order = (Order)orders.ReadByte()) != Order.Report;)
        {
            if (order == Order.Launch)
            {
                Console.Error.WriteLine($"before the launch: {host.Get(Census)}");
                host.Run(Ring.LaunchEveryone);
                Console.Error.WriteLine($"after the launch: {host.Get(Census)}");
                continue;
            }

            if (order == Order.PutSoldier)
            {
                int id = orders.ReadInt32();
                var spot = new Vector3(orders.ReadSingle(), orders.ReadSingle(), orders.ReadSingle());
                host.Run(() => Staging.PutSoldier(id, spot));
                continue;
            }

            if (order == Order.BeginMeasuring)
            {
                Console.Error.WriteLine($"as the measure begins: {host.Get(Census)}");
                host.Run(() => Web.WaitsForReplies = false);
                // The meter and the collection counts are replaced together, so that both leave
                // out the ticks before this order.
                meter = new TickMeter();
                collections = Collections();
                continue;
            }

            // What arrived goes in before the tick and what the tick produced goes out after it,
            // so a reply belongs to the same step as its order.
            ReceiveLent(orders, inbox);
            meter.Measure(host);
            SendLent(replies, outbox);
        }

        // Counts of 40, 6, 1 at the start and 43, 7, 1 now give 3, 1, 0. A collection of an older
        // generation also counts for the younger ones.
        int[] since = [.. Collections().Zip(collections, (now, then) => now - then)];
        Console.Error.WriteLine($"collections while measured: gen0 {since[0]}, gen1 {since[1]}, gen2 {since[2]}");
        // Six unnamed numbers, which Report reads as doubles in this order. They are flushed when
        // the writer is disposed on leaving the method.
        replies.Write(meter.MeanMilliseconds);
        replies.Write(meter.P99Milliseconds);
        replies.Write(meter.BytesPerTick);
        replies.Write(Environment.WorkingSet / 1048576.0);
        // A negative value stands for no processor figure, and Report then prints none.
        replies.Write(meter.ProcessorMillisecondsMean ?? -1);
        replies.Write(meter.ProcessorMillisecondsP99 ?? -1);
    }

    /// <summary>Call it before the group has any peer.</summary>
    public void PlugInto(PeerGroup group)
    {
        // Takes port 1, so that what the players send to the host gathers in this peer's inbox for
        // the handler to forward.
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
        // Set last, after the streams exist and the address and key are written, so that no Tick
        // can come before them.
        process = started;
        return this;
    }

    /// <summary>Puts every pilot's airplane in the air on his ring.</summary>
    public void LaunchEveryone() => orders.Write((byte)Order.Launch);

    /// <summary>Puts a player's soldier on the host where he stands beside a ground vehicle that he may take.</summary>
    public void PutSoldier(int id, Vector3 spot)
    {
        // Seventeen bytes with the id and the spot, left in the buffer until the next Tick flushes
        // them.
        orders.Write((byte)Order.PutSoldier);
        orders.Write(id);
        orders.Write(spot.X);
        orders.Write(spot.Y);
        orders.Write(spot.Z);
    }

    public void BeginMeasuring() => orders.Write((byte)Order.BeginMeasuring);

    /// <summary>Prints the figures, which ends the host.</summary>
    public void Report()
    {
        // No Tick follows to flush this order, so it is flushed here; otherwise the reads below
        // would wait forever.
        orders.Write((byte)Order.Report);
        orders.Flush();
        foreach (string figure in new[] { "host_tick_ms_mean", "host_tick_ms_p99", "host_alloc_bytes_per_tick", "host_rss_mib" })
            BenchCommand.Report(figure, replies.ReadDouble());
        // The value is read even when it is not printed, which keeps the next read in step.
        if (replies.ReadDouble() is >= 0 and var processor)
            BenchCommand.Report("host_tick_cpu_ms_mean", processor);
        if (replies.ReadDouble() is >= 0 and var processorP99)
            BenchCommand.Report("host_tick_cpu_ms_p99", processorP99);
    }

    public void Dispose() => process?.Kill();

    /// <summary>What the host has in play, and where the airplanes that nobody flies stand.</summary>
    private static string Census()
    {
        PropellerManager[] airplanes = [.. Scenes.FindComponents<PropellerManager>().Where(airplane => airplane.IsSpawned)];
        float[] empty = [.. airplanes.Where(airplane => !Ring.HasPilotIn(airplane)).Select(airplane => airplane.Node.Position.Y)];
        int persons = Scenes.FindComponents<ParachuteMovement>().Count(person => person.IsSpawned);
        int vehicles = Scenes.FindComponents<TankEngineManager>().Count(vehicle => vehicle.IsSpawned);
        // Min and Max throw on an empty array, hence the check. Heights of 12.4 and 118.6 give "
        // at 12-119 m".
        string heights = empty.Length > 0 ? $" at {empty.Min():0}-{empty.Max():0} m" : "";
        return $"{airplanes.Length - empty.Length} airplanes flown, {empty.Length} empty{heights}, {persons} persons, "
            + $"{vehicles} ground vehicles";
    }

    private static int[] Collections() => [.. Enumerable.Range(0, 3).Select(GC.CollectionCount)];

    private static void Boot(Peer host, string service, string key) => host.Run(() =>
    {
        ServerCall.UseService(service);
        (Web.HostKey, Web.WaitsForReplies) = (key, true);
        GameContent.Register();
        // The port asked for does not matter, as PipeTransport.Listen answers with
        // MeasuredHost.Port.
        MultiplayerContent.StartHost(port: 0);
    });

    /// <summary>
    /// Writes a count, then a port, a length and the bytes of each datagram. An empty queue still
    /// sends its zero, which the reader waits for.
    /// </summary>
    private static void Send(BinaryWriter stream, Queue<(int Port, byte[] Bytes)> datagrams)
    {
        stream.Write(datagrams.Count);
        while (datagrams.TryDequeue(out var datagram))
        {
            stream.Write(datagram.Port);
            stream.Write(datagram.Bytes.Length);
            stream.Write(datagram.Bytes);
        }

        // Without this flush the child would wait for its order while the bench waits for the
        // reply.
        stream.Flush();
    }

    private static void SendLent(BinaryWriter stream, Queue<Datagram> datagrams)
    {
        stream.Write(datagrams.Count);
        while (datagrams.TryDequeue(out Datagram datagram))
        {
            stream.Write(datagram.Port);
            stream.Write(datagram.Length);
            // A lent buffer may be longer than its datagram, so the length goes with it. The bytes
            // are written before the buffer returns to the pool.
            stream.Write(datagram.Buffer, 0, datagram.Length);
            PipeTransport.GiveBack(datagram);
        }

        stream.Flush();
    }

    private static void ReceiveLent(BinaryReader stream, Queue<Datagram> datagrams)
    {
        for (int left = stream.ReadInt32(); left > 0; left--)
        {
            int from = stream.ReadInt32();
            Datagram datagram = PipeTransport.Lend(from, stream.ReadInt32());
            // BinaryReader does not read ahead for integers, so its base stream stands exactly at
            // the datagram's first byte. ReadExactly carries on over short reads from the pipe.
            stream.BaseStream.ReadExactly(datagram.Buffer, 0, datagram.Length);
            datagrams.Enqueue(datagram);
        }
    }

    private static void Receive(BinaryReader stream, Action<int, byte[]> deliver)
    {
        for (int left = stream.ReadInt32(); left > 0; left--)
            deliver(stream.ReadInt32(), stream.ReadBytes(stream.ReadInt32()));
    }
}
