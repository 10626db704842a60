/*
 * Checks what the chat relay passes on, to whom, and under whose name. Each Listener is a real
 * SignalR client: Join connects it, signs it in and subscribes it, its handler queues each
 * incoming line, and Next or Heard takes lines off that queue. Since the queue keeps the order of
 * arrival, many tests prove that a line was dropped by sending a permitted one after it and
 * finding that one first. The service's clock is moved by hand, so allowances refill only when a
 * test advances it.
 */
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Aerovant.Service.Tests;

public sealed class RelayTests : ServiceTest
{
    private const int Line = 0, JoinRequest = 1, ServerNotice = 4, LevelUp = 10;
    /// <summary>
    /// Too large and too odd for a double to hold exactly, so the comparison of times below would
    /// fail if the value were rounded on its way through the relay.
    /// </summary>
    private const long FileTime = 134_000_000_000_000_001;

    /// <summary>
    /// Muted holds the id of the third pilot signed up, so Cy has to stay third in the test that
    /// mutes him; the other tests sign up two. The price of 0 lets a new pilot found a squadron
    /// without savings.
    /// </summary>
    protected override ServiceSettings Settings => new() { SquadronPrice = 0, Muted = [3] };

    [Fact]
    public async Task Nobody_speaks_under_anothers_id_or_in_the_services_voice()
    {
        var (ann, bob, cy) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Cy"));
        await using Listener impostor = new(Service), guest = new(Service), muted = new(Service), speaker = new(Service);
        // Ann's id with Bob's password is refused, but Join has opened the connection by then, so
        // the later Publish reaches the service and is refused there, not by a closed link.
        await Assert.ThrowsAsync<HubException>(() => impostor.Join($"{ann.Id}", bob.Password));
        await guest.Join("user42", "");
        await muted.Join($"{cy.Id}", cy.Password);
        await speaker.Join($"{bob.Id}", bob.Password);

        await Assert.ThrowsAsync<HubException>(() => impostor.Publish("main", "from nobody"));
        // These four lines are dropped without an error to the sender, so only the listeners'
        // queues can show that they went nowhere.
        await guest.Publish("main", "from a guest");
        await muted.Publish("main", "from a muted pilot");
        await speaker.Publish("main", "The service closes.", ServerNotice);
        await speaker.Publish("main", "52", LevelUp);
        await speaker.Publish("main", "I am Ann");

        // Publish calls its sender Ann, yet the line arrives with Bob's id and name: the relay
        // takes both from the account that joined. The time is passed on as sent.
        Assert.Equal(($"{bob.Id}", "Bob", "I am Ann", FileTime), await guest.Next());
        Assert.Equal("I am Ann", (await speaker.Next()).Text);
    }

    [Fact]
    public async Task A_squadrons_channel_is_closed_to_outsiders_both_ways()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await ann.Act("clans", "createjoin", new { sqname = "Owls", minrank = 1, isopen = 1 });
        await using Listener member = new(Service), spy = new(Service);
        await member.Join($"{ann.Id}", ann.Password);
        await spy.Join($"{bob.Id}", bob.Password);

        await spy.Publish("1", "Let me in");
        await member.Publish("1", "Attack at dawn");
        // This line marks the end for both: the spy hears it first, so the squadron's line did not
        // reach him, and the member hears the squadron's line first, so "Let me in" did not reach
        // her.
        await member.Publish("main", "Good night");

        Assert.Equal(("Attack at dawn", "Good night"), ((await member.Next()).Text, (await spy.Next()).Text));
    }

    [Fact]
    public async Task A_request_to_join_rings_through_to_the_squadrons_officers_and_a_forged_one_does_not()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await ann.Act("clans", "createjoin", new { sqname = "Owls", minrank = 1, isopen = 1 });
        await using Listener leader = new(Service), applicant = new(Service);
        await leader.Join($"{ann.Id}", ann.Password);
        await applicant.Join($"{bob.Id}", bob.Password);

        // A join request written by a client is dropped; the one that the leader hears comes from
        // the clans call below, with the text "1" and not "99".
        await applicant.Publish("1", "99", JoinRequest);
        await bob.Act("clans", "join", new { squadid = 1 });

        // The pattern matches any such tuple and serves only to leave out the time, which the test
        // does not know beforehand.
        Assert.Equal(($"{bob.Id}", "Bob", "1"), await leader.Next() is var (sender, name, text, _) ? (sender, name, text) : default);
        await applicant.Publish("main", "Did it ring?");
        Assert.Equal("Did it ring?", (await applicant.Next()).Text);
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("createjoin")]
    public async Task An_owner_who_leaves_or_founds_another_hands_the_squadron_to_the_next_in_rank_who_hears_it_at_once(string road)
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await ann.Act("clans", "createjoin", new { sqname = "Owls", minrank = 1, isopen = 1 });
        await ann.Act("usuarios", "invitesquad", new { inviteid = bob.Id });
        await bob.Act("clans", "joininvited", new { squadid = 1 });
        await using Listener heir = new(Service);
        await heir.Join($"{bob.Id}", bob.Password);

        // One body serves both roads: "leave" needs the squadron's id, "createjoin" the new name
        // and its terms. Either way Bob rises to rank 5, the second figure in the line that he
        // hears.
        await ann.Act("clans", road, new { squadid = 1, sqname = "Larks", minrank = 1, isopen = 1 });

        Assert.Equal(($"{ann.Id}", "Ann", $"{bob.Id},5,1,Bob"), await heir.Next() is var (sender, name, text, _) ? (sender, name, text) : default);
        Assert.Equal(5, await bob.Figure("clanrankid"));
    }

    [Fact]
    public async Task An_account_floods_no_more_than_a_few_lines_in_a_language_however_many_links_it_opens()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await using Listener first = new(Service), second = new(Service), reader = new(Service);
        await first.Join($"{ann.Id}", ann.Password);
        await second.Join($"{ann.Id}", ann.Password);
        await reader.Join($"{bob.Id}", bob.Password);

        // The two links send 500 lines while the service's clock stands still, and 8 get through.
        // One second later two more are sent and one passes, so the links share one allowance that
        // regains a line a second. Each of the 16 other languages still has its own.
        for (var line = 0; line < 250; line++)
        {
            await first.Publish("main", "flood");
            await second.Publish("main", "flood");
        }

        var burst = await reader.Heard();
        Clock.Advance(TimeSpan.FromSeconds(1));
        await first.Publish("main", "flood");
        await second.Publish("main", "flood");
        var aSecondLater = await reader.Heard();
        string[] others = ["es", "de", "fr", "ru", "pl", "pt", "it", "nl", "ja", "ko", "fil", "th", "tr", "fi", "et", "hi"];
        foreach (var language in others)
            await first.Publish("main", "hello", language: language);

        Assert.Equal((8, 1, others.Length), (burst.Count, aSecondLater.Count, (await reader.Heard()).Count));
    }

    [Fact]
    public async Task Lines_said_live_and_lines_stored_for_later_draw_on_one_allowance_and_a_line_said_both_ways_counts_once()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await using Listener speaker = await Joined(ann), reader = await Joined(bob);

        // Four live lines and four stored ones use up the eight that an account has at once in
        // English, so the ninth is answered with "wait".
        for (var line = 0; line < 4; line++)
        {
            await speaker.Publish("main", $"live {line}");
            Assert.Null(await ann.Try("public_chat", "send", new { clanid = -1, message = $"kept {line}" }));
        }

        var tooMany = await ann.Try("public_chat", "send", new { clanid = -1, message = "kept 4" });
        // The English half is over the allowance and the German half is not: the call as a whole
        // answers "wait", yet "Hallo" is stored.
        var tooManyForOthers = await ann.Try(
            "public_chat", "multisend", new { clanid = -1, langs = new[] { "en", "de" }, message = new[] { "kept 5", "Hallo" } });
        await speaker.Publish("main", "live 4");
        Assert.Equal(("wait", "wait"), (tooMany, tooManyForOthers));
        Assert.Equal(["live 0", "live 1", "live 2", "live 3"], (await reader.Heard()).Select(heard => heard.Text));
        Assert.Equal(["kept 0", "kept 1", "kept 2", "kept 3"], (await bob.History()).Select(row => row.Text));
        Assert.Equal(["Hallo"], (await bob.History("de")).Select(row => row.Text));

        // Two seconds bring back two lines. Two texts, each sent live and stored, would need four
        // if the second way of sending the same text were counted again.
        Clock.Advance(TimeSpan.FromSeconds(2));
        foreach (var text in (string[])["both ways", "and again"])
        {
            await speaker.Publish("main", text);
            Assert.Null(await ann.Try("public_chat", "send", new { clanid = -1, message = text }));
        }

        Assert.Equal(["both ways", "and again"], (await reader.Heard()).Select(heard => heard.Text));
        Assert.Equal(["both ways", "and again"], (await bob.History()).Select(row => row.Text).Skip(4));
    }

    [Fact]
    public async Task A_line_in_a_language_that_the_game_does_not_speak_is_neither_passed_on_nor_stored()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await using Listener speaker = await Joined(ann), reader = await Joined(bob);

        for (var made = 0; made < 30; made++)
            await speaker.Publish("main", "noise", language: $"x{made}");
        await speaker.Publish("main", "no language", language: null);
        await speaker.Publish("main", "simplified", language: "zh-CN");
        await speaker.Publish("main", "traditional", language: "zh-Hant");
        // The language of a level-up line is not checked, so "x1" does not stop it. The text still
        // matters: Bob's "52" in the first test is dropped, while Ann's "1" passes.
        await speaker.Publish("main", "1", LevelUp, language: "x1");

        Assert.Equal(["simplified", "traditional", "1"], (await reader.Heard()).Select(heard => heard.Text));
        string?[] refusals =
        [
            await ann.Try("public_chat", "send", new { clanid = -1, lang = "xx", message = "noise" }),
            await ann.Try("public_chat", "send", new { clanid = -1, lang = "", message = "noise" }),
            await ann.Try(
                "public_chat", "multisend", new { clanid = -1, langs = new[] { "de", "x1" }, message = new[] { "Hallo", "noise" } }),
        ];
        Assert.All(refusals, refusal => Assert.Equal(ChatLanguages.Unknown, refusal));
        Assert.Null(await ann.Try("public_chat", "send", new { clanid = -1, lang = "zht", message = "kept" }));
        Assert.Equal(["kept"], (await bob.History("zht")).Select(row => row.Text));
        // One unknown language refuses the whole multisend, so the valid "Hallo" is not stored
        // either, unlike when just the allowance of one language is spent.
        Assert.Empty(await bob.History("de"));
    }

    /// <summary>
    /// The caller owns the listener and has to dispose of it.
    /// </summary>
    private async Task<Listener> Joined(Caller pilot)
    {
        var listener = new Listener(Service);
        await listener.Join($"{pilot.Id}", pilot.Password);
        return listener;
    }

    /// <summary>A game on the relay that listens to the world and to squadron 1, and always calls itself Ann.</summary>
    private sealed class Listener(GameService service) : IAsyncDisposable
    {
        /// <summary>Channel, sender, text, id, type, time, name, language and the sender's mark on the line.</summary>
        private static readonly Type[] MessageTypes =
            [typeof(string), typeof(string), typeof(string), typeof(int), typeof(int), typeof(long), typeof(string), typeof(string), typeof(string)];

        private readonly Channel<(string, string, string, long)> heard = Channel.CreateUnbounded<(string, string, string, long)>();

        /// <summary>
        /// An empty WebProxy makes the client connect directly, whatever proxy the machine is set
        /// up to use.
        /// </summary>
        private readonly HubConnection hub = new HubConnectionBuilder()
            .WithUrl(service.Address + "/relay/chat", options => options.Proxy = new System.Net.WebProxy())
            .AddMessagePackProtocol()
            .Build();

        public async Task Join(string id, string password)
        {
            // The handler is in place before the connection starts, so no early line is missed.
            // The types must match the relay's nine arguments in number and order, or the handler
            // is not called with them.
            hub.On("Message", MessageTypes, message =>
            {
                heard.Writer.TryWrite(((string)message[1]!, (string)message[6]!, (string)message[2]!, (long)message[5]!));
                return Task.CompletedTask;
            });
            await hub.StartAsync();
            await hub.InvokeAsync("Join", id, password);
            // The outer brackets make the two names one argument; a bare string array would be
            // spread into two.
            await hub.InvokeCoreAsync("Subscribe", [new[] { "main", "1" }]);
        }

        /// <summary>
        /// The task ends when the service has handled the line, so awaited lines keep their order
        /// and a refusal surfaces as a HubException.
        /// </summary>
        public Task Publish(string channel, string text, int type = Line, string? language = "en") =>
            hub.InvokeAsync("Publish", channel, text, 1, type, FileTime, "Ann", language, "tag");

        /// <summary>
        /// The limit turns a line that never comes into a failed test instead of a hanging one.
        /// </summary>
        public Task<(string Sender, string Name, string Text, long Time)> Next() =>
            heard.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));

        /// <summary>What it heard in the meantime, once the relay has had time to pass on what it would.</summary>
        public async Task<List<(string Sender, string Name, string Text, long Time)>> Heard()
        {
            // This wait is in real time, not on the service's clock. A line that took longer would
            // be counted by the next call instead.
            await Task.Delay(TimeSpan.FromMilliseconds(300));
            var lines = new List<(string, string, string, long)>();
            while (heard.Reader.TryRead(out var line))
                lines.Add(line);
            return lines;
        }

        public ValueTask DisposeAsync() => hub.DisposeAsync();
    }
}
