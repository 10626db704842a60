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
