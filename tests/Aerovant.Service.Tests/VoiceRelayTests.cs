/*
 * Runs several SignalR clients against the voice relay of a real service and checks who hears
 * which frame. Pilots are first seated in a game room, then each client joins with a pilot's id
 * and password, enters the voice room and names the groups it listens to. Joining, entering or
 * listening without the right to do so raises a HubException, whereas a frame that may not be
 * passed on is dropped without an error. Tests therefore detect dropped frames by what listeners
 * receive afterwards. The rate limit follows the test's clock, but delivery takes real time.
 */
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Aerovant.Service.Tests;

public sealed class VoiceRelayTests : ServiceTest
{
    /// <summary>
    /// The entry is a pilot's id, and the third pilot registered in a test gets it. Changing the
    /// order of registration changes who is muted.
    /// </summary>
    protected override ServiceSettings Settings => new() { Muted = [3] };

    [Fact]
    public async Task Speech_reaches_those_who_may_hear_its_group_and_never_its_speaker()
    {
        // The room is number 1: its group is 2, team A's 3 and team B's 4. Ann and Cy fly for A, Bob for B.
        var (ann, bob, cy) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Cy"));
        var room = await Fly(Host(), ann, bob, cy);
        await using Talker annsGame = new(Service), bobsGame = new(Service), cysGame = new(Service);
        foreach (var (game, pilot, team) in new[] { (annsGame, ann, 3), (bobsGame, bob, 4), (cysGame, cy, 3) })
            await game.Enter(pilot, room, listening: [2, (byte)team]);

        await Assert.ThrowsAsync<HubException>(() => bobsGame.Listen(3));
        await annsGame.Speak(3, "to my team");
        // Raises no error, so only the listeners can show that it was dropped. Had it passed, it
        // would stand between Ann's two frames in what Cy hears.
        await bobsGame.Speak(3, "to their team");
        await annsGame.Speak(2, "to everyone");

        Assert.Equal([($"{ann.Id}", 3, "to my team"), ($"{ann.Id}", 2, "to everyone")], await cysGame.Next(2));
        // Bob's first frame is the one for everyone, so the earlier one for team A did not reach
        // him.
        Assert.Equal([($"{ann.Id}", 2, "to everyone")], await bobsGame.Next(1));
        await bobsGame.Speak(2, "over");
        // Ann spoke twice before this, yet the first frame that she hears is Bob's, so her own
        // were not sent back to her.
        Assert.Equal([($"{bob.Id}", 2, "over")], await annsGame.Next(1));
    }

    [Fact]
    public async Task Nobody_talks_under_another_id_in_a_room_where_he_holds_no_seat_or_while_muted()
    {
        var (ann, bob, dan, eve) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Dan"), await Pilot("Eve"));
        var room = await Fly(Host(), ann, bob, dan);
        await using Talker impostor = new(Service), forger = new(Service), stranger = new(Service), listener = new(Service),
            muted = new(Service);

        await listener.Enter(ann, room, listening: [2]);
        await Assert.ThrowsAsync<HubException>(() => impostor.Join($"{ann.Id}", bob.Password));
        await Assert.ThrowsAsync<HubException>(() => impostor.Join("user42", ""));
        await forger.Join($"{bob.Id}", bob.Password);
        await Assert.ThrowsAsync<HubException>(() => forger.EnterRoom($"r{room}", $"{ann.Id}"));
        await forger.Speak(2, "from outside the room");
        await Assert.ThrowsAsync<HubException>(() => forger.Listen(2));
        // Eve's password is right and she may join, but she has no seat in the game room, so
        // entering its voice room fails.
        await stranger.Join($"{eve.Id}", eve.Password);
        await Assert.ThrowsAsync<HubException>(() => stranger.EnterRoom($"r{room}", $"{eve.Id}"));
        // Muting does not keep Dan from entering or listening; only what he says is dropped.
        await muted.Enter(dan, room, listening: [2]);
        await muted.Speak(2, "while muted");

        await forger.EnterRoom($"r{room}", $"{bob.Id}");
        await forger.Speak(2, "as myself");
        // The dropped frames were sent earlier, so any that had slipped through would be read here
        // in place of this one.
        Assert.Equal([($"{bob.Id}", 2, "as myself")], await listener.Next(1));
    }

    [Fact]
    public async Task Whoever_leaves_the_game_room_leaves_its_voice_room_too()
    {
        var (ann, bob, cy) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Cy"));
        var host = Host();
        var room = await Fly(host, ann, bob, cy);
        await using Talker annsGame = new(Service), bobsGame = new(Service), cysGame = new(Service);
        foreach (var (game, pilot) in new[] { (annsGame, ann), (bobsGame, bob), (cysGame, cy) })
            await game.Enter(pilot, room, listening: [2]);

        await host.Post("/v2/game/playerleft", new { roomid = room, userid = bob.Id });
        // The change is expected to hold once a second has passed on the test's clock; nothing
        // here relies on it sooner.
        Clock.Advance(TimeSpan.FromSeconds(1));
        await bobsGame.Speak(2, "still listening in");
        // Bob's connection is still open, so the refusal comes from his lost seat and not from a
        // broken link.
        await Assert.ThrowsAsync<HubException>(() => bobsGame.Listen(2));
        await annsGame.Speak(2, "after he left");

        Assert.Equal([($"{ann.Id}", 2, "after he left")], await cysGame.Next(1));
        Assert.Equal([], await bobsGame.Silence());
        Assert.Equal([], await annsGame.Silence());
    }

    [Fact]
    public async Task An_account_speaks_no_faster_than_a_microphone_however_many_links_it_opens()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        var room = await Fly(Host(), ann, bob);
        await using Talker first = new(Service), second = new(Service), listener = new(Service);
        await first.Enter(ann, room, listening: [2]);
        await second.Enter(ann, room, listening: [2]);
        await listener.Enter(bob, room, listening: [2]);

        // Three seconds of speech as a game at 25 frames a second sends it: two frames of 20 ms each time.
        for (var frame = 0; frame < 150; frame++)
        {
            // Frames alternate between two links of the same account, so an allowance counted for
            // each link would let through more than is expected below.
            await (frame % 2 == 0 ? first : second).Speak(2, "speech");
            // Two frames for every 40 ms make 50 a second. At 55 a second the allowance grows by
            // 2.2 in that time, so steady speech does not use it up.
            if (frame % 2 == 1)
                Clock.Advance(TimeSpan.FromMilliseconds(40));
        }

        // Empties the listener's queue, so that the next count holds only the flood.
        var spoken = await listener.Silence();
        Clock.Advance(TimeSpan.FromSeconds(1));
        // The clock stands still during this loop, so nothing is added to the allowance and only
        // the 15 frames in hand pass, over both links together.
        for (var frame = 0; frame < 200; frame++)
            await (frame % 2 == 0 ? first : second).Speak(2, "flood");
        var burst = await listener.Silence();

        // Two seconds at twice a microphone's rate: 55 frames a second pass.
        Clock.Advance(TimeSpan.FromSeconds(1));
        for (var frame = 0; frame < 200; frame++)
        {
            await first.Speak(2, "flood");
            Clock.Advance(TimeSpan.FromMilliseconds(10));
        }

        Assert.Equal((150, 15), (spoken.Count, burst.Count));
        // The clock moves 199 times before the last frame, which is 1.99 seconds: 15 in hand and
        // 55 * 1.99 = 109.45 more make 124 whole frames. The range leaves one frame on either
        // side.
        Assert.InRange((await listener.Silence()).Count, 15 + 55 * 2 - 2, 15 + 55 * 2);
    }

    [Fact]
    public async Task A_frame_longer_than_any_that_a_voice_encoder_makes_or_an_empty_one_reaches_nobody()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        var room = await Fly(Host(), ann, bob);
        await using Talker speaker = new(Service), listener = new(Service);
        await speaker.Enter(ann, room, listening: [2]);
        await listener.Enter(bob, room, listening: [2]);

        // An encoded frame is at most 1275 bytes.
        await speaker.Speak(2, new string('x', 1276));
        await speaker.Speak(2, "");
        // Each letter is one byte in UTF-8, so the length of the text is the size of the frame.
        // This one is exactly at the limit and has to pass.
        await speaker.Speak(2, new string('y', 1275));

        Assert.Equal([($"{ann.Id}", 2, new string('y', 1275))], await listener.Silence());
    }

    /// <summary>A game on the voice relay, free to send what the real one never would. Its frames are plain text.</summary>
    private sealed class Talker(GameService service) : IAsyncDisposable
    {
        /// <summary>
        /// Frames arrive on the connection's own callbacks and wait here in order until a test
        /// reads them, so none is lost between reads.
        /// </summary>
        private readonly Channel<(string, int, string)> heard = Channel.CreateUnbounded<(string, int, string)>();

        /// <summary>
        /// An empty WebProxy sends requests directly, whatever proxy the machine has set.
        /// MessagePack carries the frames as raw bytes.
        /// </summary>
        private readonly HubConnection hub = new HubConnectionBuilder()
            .WithUrl(service.Address + "/relay/voice", options => options.Proxy = new System.Net.WebProxy())
            .AddMessagePackProtocol()
            .Build();

        public async Task Join(string id, string password)
        {
            // Registered before the connection starts, so that no frame can arrive without a
            // handler.
            hub.On<string, byte, byte[]>(
                "Voice", (nickname, group, frame) => heard.Writer.TryWrite((nickname, group, System.Text.Encoding.UTF8.GetString(frame))));
            // A connection can be started only when it is disconnected; the check lets a test try
            // Join again on the same link after a refusal.
            if (hub.State == HubConnectionState.Disconnected)
                await hub.StartAsync();
            await hub.InvokeAsync("Join", id, password);
        }

        public Task EnterRoom(string room, string nickname) => hub.InvokeAsync("Enter", room, nickname);

        public async Task Enter(Caller pilot, int room, byte[] listening)
        {
            await Join($"{pilot.Id}", pilot.Password);
            await EnterRoom($"r{room}", $"{pilot.Id}");
            await hub.InvokeAsync("Listen", listening);
        }

        /// <summary>
        /// InvokeAsync waits until the hub method has finished and raises its error here, which is
        /// what lets tests expect a HubException.
        /// </summary>
        public Task Listen(params byte[] groups) => hub.InvokeAsync("Listen", groups);

        public Task Speak(byte group, string words) => hub.InvokeAsync("Speak", group, System.Text.Encoding.UTF8.GetBytes(words));

        public async Task<List<(string Nickname, int Group, string Words)>> Next(int count)
        {
            var frames = new List<(string, int, string)>();
            // Takes just the number asked for and leaves later frames queued. Each may take up to
            // 30 seconds, after which a TimeoutException fails the test instead of letting it
            // hang.
            while (frames.Count < count)
                frames.Add(await heard.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
            return frames;
        }

        /// <summary>What it heard in the meantime, once the relay has had time to pass on what it would.</summary>
        public async Task<List<(string Nickname, int Group, string Words)>> Silence()
        {
            // A real delay, since the network does not follow the test's clock. A frame that took
            // longer would be missed here and turn up in the next read.
            await Task.Delay(TimeSpan.FromMilliseconds(300));
            var frames = new List<(string, int, string)>();
            while (heard.Reader.TryRead(out var frame))
                frames.Add(frame);
            return frames;
        }

        public ValueTask DisposeAsync() => hub.DisposeAsync();
    }
}
