using System.Collections.Concurrent;

namespace Aerovant.Service;

/// <summary>One game on the chat relay. A guest has user id 0.</summary>
internal sealed class ChatListener(int userId)
{
    public int UserId => userId;

    public string[] Channels { get; set; } = [];
}

/// <summary>Everyone on the chat relay, by connection.</summary>
internal sealed class ChatListeners : ConcurrentDictionary<string, ChatListener>;

/// <summary>
/// How much each account may publish on the chat relay, over all its connections together. A lobby line goes out once in
/// each of some two dozen languages, and a reader reads his own alone: so an account has a burst of eight lines in each
/// language and a line a second after that, within two hundred publications of any kind and twenty-five a second.
/// </summary>
internal sealed class ChatAllowance(TimeProvider time)
{
    private readonly Allowances<int> publications = new(time, burst: 200, perSecond: 25);
    private readonly Allowances<(int, string)> lines = new(time, burst: 8, perSecond: 1);

    public bool Take(int userId, MessageType type, string? language) =>
        (type != MessageType.Line || lines.Take((userId, language ?? ""))) && publications.Take(userId);

    public void ForgetTheRested()
    {
        publications.ForgetTheRested();
        lines.ForgetTheRested();
    }
}
