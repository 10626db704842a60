/*
 * Tests PipeTransport with two in-memory queues in place of a network. Arrive puts a datagram in
 * the inbox and polls, Heard writes each callback down as a line, and Sent empties the outbox into
 * readable text. A datagram is a socket byte, a kind byte and then the payload.
 */
using Aerovant.Netcode;
using Datagram = (int Port, byte[] Buffer, int Length);

namespace Aerovant.Dev.Tests;

public sealed class PipeTransportTests
{
    private const int PlayerPort = 3;
    private const byte Socket = 7;
    /// <summary>
    /// The port and the socket byte share one number: 3 * 256 + 7 = 775.
    /// </summary>
    private const int Link = PlayerPort * 256 + Socket;
    private const byte Data = 0, Request = 1, Accept = 2, Refuse = 3;

    private readonly Queue<Datagram> inbox = [], outbox = [];
    private readonly Heard heard = new();
    private readonly PipeTransport transport;

    /// <summary>
    /// A field initialiser cannot read other instance fields, so the transport is made here.
    /// </summary>
    public PipeTransportTests() => transport = new PipeTransport(inbox, outbox);

    [Fact]
    public void OpensALinkOnlyWhenAcceptedAndCarriesItsDataBothWays()
    {
        // No link is open yet, so the listener must not hear of this data.
        Arrive(Data, 9);
        Arrive(Request, 1, 2, 3);
        Assert.Equal([$"request {Link}: 1 2 3"], heard.Lines);
        Assert.Empty(Sent());

        // Sent before Accept, so it is dropped and only the accept datagram leaves.
        transport.Send(Link, [5]);
        transport.Accept(Link);
        Assert.Equal([(PlayerPort, $"{Socket} {Accept}")], Sent());

        Arrive(Data, 4, 5);
        // The link is open, so a repeated request is not reported again. It is answered, though:
        // Sent emptied the outbox above, so the Accept expected below is a new one.
        Arrive(Request, 1, 2, 3);
        transport.Send(Link, [6, 7]);
        Assert.Equal([$"request {Link}: 1 2 3", $"data {Link}: 4 5"], heard.Lines);
        Assert.Equal([(PlayerPort, $"{Socket} {Accept}"), (PlayerPort, $"{Socket} {Data} 6 7")], Sent());
    }

    [Theory]
    [InlineData(new byte[] { 8 }, true)]
    [InlineData(new byte[] { 8, 8, 8 }, true)]
    [InlineData(new byte[] { 8, 8, 8, 8 }, false)]
    public void RefusesWithAnAnswerNoLargerThanTheRequestAndRepeatsIt(byte[] answer, bool isSent)
    {
        Arrive(Request, 1, 2, 3);
        transport.Refuse(Link, answer);
        Arrive(Request, 1, 2, 3);

        // The request carries 3 bytes, so answers of 1 and 3 go out and one of 4 is withheld.
        // After a sent refusal the repeated request gets the same bytes without reaching the
        // listener; after a withheld one the listener is asked again, which makes two lines.
        string refusal = $"{Socket} {Refuse} {string.Join(' ', answer)}";
        Assert.Equal(isSent ? [(PlayerPort, refusal), (PlayerPort, refusal)] : [], Sent());
        Assert.Equal(isSent ? 1 : 2, heard.Lines.Count);
    }

    // A lent buffer is larger than its datagram, and what lies beyond is somebody else's old bytes.
    private void Arrive(byte kind, params byte[] bytes)
    {
        Datagram datagram = PipeTransport.Lend(PlayerPort, bytes.Length + 2);
        datagram.Buffer.AsSpan().Fill(0xEE);
        (datagram.Buffer[0], datagram.Buffer[1]) = (Socket, kind);
        bytes.CopyTo(datagram.Buffer, 2);
        inbox.Enqueue(datagram);
        transport.Poll(heard);
        Assert.Empty(inbox);
    }

    private List<(int Port, string Bytes)> Sent()
    {
        var sent = new List<(int, string)>();
        while (outbox.TryDequeue(out Datagram datagram))
        {
            sent.Add((datagram.Port, string.Join(' ', datagram.Buffer.Take(datagram.Length))));
            // Given back only after its bytes have become text, since a lent buffer can be used
            // again.
            PipeTransport.GiveBack(datagram);
        }

        return sent;
    }

    private sealed class Heard : ITransportListener
    {
        public List<string> Lines { get; } = [];

        public void OnLinkRequested(int link, ReadOnlySpan<byte> request) => Lines.Add($"request {link}: {Text(request)}");

        public void OnDatagram(int link, ReadOnlySpan<byte> datagram) => Lines.Add($"data {link}: {Text(datagram)}");

        public void OnLinkLost(int link, bool timedOut) => Lines.Add($"lost {link}");

        /// <summary>
        /// A span cannot be stored in the list, so the bytes are turned into text during the
        /// callback.
        /// </summary>
        private static string Text(ReadOnlySpan<byte> bytes) => string.Join(' ', bytes.ToArray());
    }
}
