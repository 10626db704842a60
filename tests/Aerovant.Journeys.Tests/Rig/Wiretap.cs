using System.Text;

namespace Aerovant.Journeys.Tests;

/// <summary>
/// Runs inside the game: reads every datagram that reaches it, as a cheat's copy of the game could, and keeps the words of
/// the journeys' lines that it finds there, whether or not the game would ever have shown them.
/// </summary>
internal sealed class Wiretap(ITransport wire) : ITransport, ITransportListener
{
    private const int ShortestWord = 4;

    /// <summary>The words of these lines are listened for. A short word could turn up by chance among other bytes.</summary>
    private static readonly (string Word, byte[] Bytes)[] Listened =
    [
        .. from line in (string[])[Forgery.TeamLine, Forgery.ForgedTeamLine]
           from word in line.Split(' ')
           where word.Length >= ShortestWord
           select (word, Encoding.UTF8.GetBytes(word)),
    ];

    private static readonly HashSet<string> heard = [];
    private ITransportListener listener = null!;

    /// <summary>The words found so far. A call may be cut between two datagrams, but not at every word of a line.</summary>
    public static string[] Heard
    {
        get
        {
            lock (heard)
                return [.. heard];
        }
    }

    public static void Install()
    {
        Func<ITransport> real = Runner.CreateTransport;
        Runner.CreateTransport = () => new Wiretap(real());
    }

    public void OnDatagram(int link, ReadOnlySpan<byte> datagram)
    {
        foreach ((string word, byte[] bytes) in Listened)
        {
            if (datagram.IndexOf(bytes) >= 0)
            {
                lock (heard)
                    heard.Add(word);
            }
        }

        listener.OnDatagram(link, datagram);
    }

    public void OnLinkRequested(int link, ReadOnlySpan<byte> request) => listener.OnLinkRequested(link, request);

    public void OnLinkLost(int link, bool timedOut) => listener.OnLinkLost(link, timedOut);

    public void Poll(ITransportListener listener)
    {
        this.listener = listener;
        wire.Poll(this);
    }

    public int? Listen(int port) => wire.Listen(port);

    public int? Connect(string host, int port, ReadOnlySpan<byte> request) => wire.Connect(host, port, request);

    public void Accept(int link) => wire.Accept(link);

    public void Refuse(int link, ReadOnlySpan<byte> answer) => wire.Refuse(link, answer);

    public void Send(int link, ReadOnlySpan<byte> datagram) => wire.Send(link, datagram);

    public void Flush() => wire.Flush();

    public void Close(int link) => wire.Close(link);

    public string AddressOf(int link) => wire.AddressOf(link);

    public string SourceOf(int link) => wire.SourceOf(link);

    public void Dispose() => wire.Dispose();
}
