/*
 * Runs the same counting script in three new peers in turn and expects the same text each time,
 * which holds only if the statics of this class and its nested types start afresh in each peer.
 */
using Aerovant.Testing;

namespace Aerovant.Netcode.Tests;

/// <summary>Every other test relies on this: whatever ran before it, a peer begins like a new process.</summary>
public sealed class PeerTests
{
    private static readonly List<string> Happenings = ["field"];

    [Fact]
    public void A_peer_inherits_no_static_and_initialises_each_type_at_its_first_use()
    {
        for (int life = 0; life < 3; life++)
        {
            using var peer = new Peer();
            Assert.Equal("field 1 constructor called 2", peer.Get(() =>
            {
                Happenings.Add($"{++Counter<Node>.Count}");
                Latecomer.Call();
                // Node's count is now 2 and string's is still 0, as each constructed generic type
                // has its own static, so this adds 2.
                Happenings.Add($"{++Counter<Node>.Count + Counter<string>.Count}");
                return string.Join(' ', Happenings);
            }));
        }
    }

    private static class Counter<T>
    {
        public static int Count { get; set; }
    }

    private static class Latecomer
    {
        /// <summary>
        /// An explicit static constructor runs just before the first use, so its word must come
        /// after the 1.
        /// </summary>
        static Latecomer() => Happenings.Add("constructor");

        public static void Call() => Happenings.Add("called");
    }
}
