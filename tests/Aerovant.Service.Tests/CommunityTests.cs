/*
 * Tests drive a running service with web calls made by several pilots and check friend requests,
 * squadrons, chat lines, logos and payouts. A test signs up its pilots first and, where it needs a
 * squadron, has Ann found one through createjoin. Act sends a call and gives its reply, while Try
 * gives null for a granted call and the refusal's text otherwise, so Assert.Null means allowed.
 * The effects are then read back through History, Figure or the squadron list. Squadrons are
 * addressed by literal numbers in order of founding, so an extra founding placed earlier in a test
 * would break its later calls.
 */
using SkiaSharp;

namespace Aerovant.Service.Tests;

public sealed class CommunityTests : ServiceTest
{
    /// <summary>
    /// History gives a row as a type and a text, and what the text holds depends on the type: the
    /// asked pilot's own id for a friend request, the squadron's number and name for an invitation,
    /// and for a join request the number that joinaccepted needs.
    /// </summary>
    private const int JoinRequest = 1, Invitation = 7, FriendRequest = 8;
    /// <summary>
    /// This is an account number, fixed in the settings before any account exists. It falls to the
    /// pilot who is registered third, so the order of the Pilot calls decides who is muted.
    /// </summary>
    private const int Muted = 3;

    /// <summary>
    /// The same form founds the squadron and edits it. The clanid of 1 is there for the edits,
    /// which must name the squadron they change.
    /// </summary>
    private static readonly object Owls = new
    {
        sqname = "Night Owls",
        url = "-",
        minrank = 1,
        isopen = 1,
        desc = "",
        tag = "OWL",
        clanid = 1,
    };

    /// <summary>
    /// A new pilot has 1000 in savings here, so one founding at 600 leaves 400, too little for a
    /// second.
    /// </summary>
    protected override ServiceSettings Settings => new() { SquadronPrice = 600, Muted = [Muted] };

    [Fact]
    public async Task A_request_is_in_the_history_of_its_addressee_alone_and_only_until_answered()
    {
        var (ann, bob, cy) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Cy"));
        await ann.Act("clans", "createjoin", Owls);
        await ann.Act("usuarios", "addfriend", new { friendid = bob.Id });
        await ann.Act("usuarios", "invitesquad", new { inviteid = bob.Id });

        // Three answers that must fail while the requests are open: Bob asks Ann back although her
        // request waits for him, Ann accepts the request that she sent herself, and Cy uses an
        // invitation made out to Bob.
        Assert.Equal("already", await bob.Try("usuarios", "addfriend", new { friendid = ann.Id }));
        Assert.NotNull(await ann.Try("usuarios", "acceptfriend", new { friendid = $"{bob.Id}" }));
        Assert.NotNull(await cy.Try("clans", "joininvited", new { squadid = 1 }));
        Assert.Equal([(FriendRequest, $"{bob.Id}"), (Invitation, "1,Night Owls")], await bob.History());
        Assert.Empty(await cy.History());

        // One request is accepted and the other rejected, so the empty history below shows that
        // either answer clears its row.
        var friends = await bob.Act("usuarios", "acceptfriend", new { friendid = $"{ann.Id}" });
        await bob.Act("clans", "rejectinvited", new { squadid = 1 });
        Assert.Equal("Ann", (string?)friends["accepted"]![0]!["username"]);
        Assert.Empty(await bob.History());
    }

    [Fact]
    public async Task Lines_reach_each_reader_in_his_language_and_squadron_lines_its_members_only()
    {
        var (ann, bob, muted) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Cy"));
        await ann.Act("clans", "createjoin", Owls);
        await ann.Act("public_chat", "send", new { clanid = -1, message = "Hello" });
        // The two arrays pair up by position. The German text goes only to readers of German, so
        // it is missing from both pilots' histories below, just as "Hello" is missing from the
        // stranger's German one.
        await ann.Act("public_chat", "multisend", new { clanid = -1, langs = new[] { "de" }, message = new[] { "Hallo" } });
        await ann.Act("public_chat", "send", new { clanid = 1, message = "Attack at dawn" });

        // Bob is no member and the other pilot is muted. The exact histories that follow also
        // prove that neither refused line was stored.
        Assert.NotNull(await bob.Try("public_chat", "send", new { clanid = 1, message = "Let me in" }));
        Assert.NotNull(await muted.Try("public_chat", "send", new { clanid = -1, message = "Boo" }));
        Assert.Equal([(0, "Hello"), (0, "Attack at dawn")], await ann.History());
        Assert.Equal([(0, "Hello")], await bob.History());
        Assert.Equal([(0, "Hallo")], await Stranger().History("de"));
    }

    /// <summary>
    /// A line is stored with the mark that its game put on it, in each of its languages, so that a reader tells two equal
    /// lines apart; a file kept from before lines had marks takes the mark's place and still reads its lines.
    /// </summary>
    [Fact]
    public async Task A_line_keeps_its_senders_mark_in_every_language_and_an_older_file_still_reads()
    {
        var ann = await Pilot("Ann");
        // The first two calls carry one mark because they are one line in two languages. The third
        // repeats the text "Hello", so only its mark tells it from the first.
        await ann.Act("public_chat", "send", new { clanid = -1, message = "Hello", tag = "first" });
        await ann.Act("public_chat", "multisend", new { clanid = -1, langs = new[] { "de" }, message = new[] { "Hallo" }, tag = "first" });
        await ann.Act("public_chat", "send", new { clanid = -1, message = "Hello", tag = "second" });
        // A mark of 33 characters is refused, and its line must not turn up as a third entry in
        // the English list.
        Assert.NotNull(await ann.Try("public_chat", "send", new { clanid = -1, message = "Hello", tag = new string('x', 33) }));
        Assert.Equal(["first", "second"], await Tags(Stranger(), "en"));
        Assert.Equal(["first"], await Tags(Stranger(), "de"));

        // The older database gets a folder of its own, so the service that the test class already
        // runs keeps its file untouched. Without pooling, disposing the connection really closes
        // the file before a service opens it.
        var older = Directory.CreateTempSubdirectory("aerovant-service").FullName;
        using (var file = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(older, "service.db")};Pooling=False"))
        {
            file.Open();
            using var make = file.CreateCommand();
            // This table has no column for a mark. Starting the service on it must make the column
            // available and keep the row, which is a public line because its channel is -1.
            make.CommandText = """
                CREATE TABLE messages (
                    Id INTEGER PRIMARY KEY AUTOINCREMENT,
                    Channel INTEGER NOT NULL, Type INTEGER NOT NULL, UserId INTEGER NOT NULL, Name TEXT NOT NULL,
                    Text TEXT NOT NULL, Language TEXT NOT NULL, Addressee INTEGER, Sent INTEGER NOT NULL);
                INSERT INTO messages (Channel, Type, UserId, Name, Text, Language, Sent) VALUES (-1, 0, 1, 'Old', 'From before', 'en', 0);
                """;
            make.ExecuteNonQuery();
        }

        var reopened = await GameService.StartAsync(new() { DataFolder = older, Settings = Settings, Time = Clock });
        // The service must be stopped before its folder is deleted, as it holds the database
        // there. The finally block does both even when an assertion fails.
        try
        {
            using var reader = new Caller(reopened.Address, null);
            Assert.Equal([(0, "From before")], await reader.History());
            // A line stored without a mark reads as one with an empty mark, not as null.
            Assert.Equal([""], await Tags(reader, "en"));
        }
        finally
        {
            await reopened.DisposeAsync();
            Directory.Delete(older, recursive: true);
        }
    }

    /// <summary>
    /// Takes the marks from the list reply in the order of its rows, so that a comparison checks
    /// their sequence as well. The language picks which version of a line is listed.
    /// </summary>
    private static async Task<List<string>> Tags(Caller reader, string lang)
    {
        var reply = await reader.Act("public_chat", "list", new { upTo = -1, clanUpTo = -1, statusUpTo = -1, clanStatusUpTo = 0, lang });
        return [.. reply["chats"]!.AsArray().Select(row => (string)row!["tag"]!)];
    }

    [Fact]
    public async Task Squadron_rights_follow_its_ranks()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await ann.Act("clans", "createjoin", Owls);
        await bob.Act("clans", "join", new { squadid = 1 });
        // Joining only files a request, which Ann finds in her history. Single fails the test
        // unless there is exactly one, and its text is the number to answer with.
        var request = int.Parse((await ann.History()).Single(row => row.Type == JoinRequest).Text, provider: null);
        var answer = new { requestuser = bob.Id, squadid = 1, joinrequest = request };
        // Gives null when the change of rank was allowed, as Try does.
        Task<string?> Rank(Caller by, Caller member, int rankid) =>
            by.Try("clans", "rank", new { saveid = member.Id, rankid, squadid = 1 });

        // Bob may not let himself in, so the same answer is refused from him and granted from Ann.
        Assert.NotNull(await bob.Try("clans", "joinaccepted", answer));
        Assert.Null(await ann.Try("clans", "joinaccepted", answer));
        Assert.NotNull(await bob.Try("clans", "edit", Owls));
        Assert.NotNull(await bob.Try("clans", "recruit", new { squadid = 1 }));
        // Rank 4 still gives Bob no power over the leader, who holds rank 5: he can neither lower
        // her nor kick her.
        Assert.Null(await Rank(ann, bob, 4));
        Assert.NotNull(await Rank(bob, ann, 1));
        Assert.NotNull(await bob.Try("clans", "kick", new { kickids = $"{ann.Id}", squadid = 1 }));

        // Rank 5 is handed over, not shared: giving it to Bob drops Ann to 4. When Bob then
        // leaves, she rises to 5 again, and his clanid of -1 means that he has no squadron.
        Assert.Null(await Rank(ann, bob, 5));
        Assert.Equal(4, await ann.Figure("clanrankid"));
        await bob.Act("clans", "leave", new { squadid = 1 });
        Assert.Equal((5, -1), (await ann.Figure("clanrankid"), await bob.Figure("clanid")));

        // Ann has 400 left of her 1000 after the first founding. A lack of savings is reported
        // with error false, points true and the price as detail, unlike other refusals, so a
        // caller must look at points as well.
        var refused = await ann.Act("clans", "createjoin", new { sqname = "Larks", minrank = 1, isopen = 1 });
        Assert.Equal((false, true, "600"), ((bool)refused["error"]!, (bool)refused["points"]!, (string?)refused["detail"]));
    }

    [Fact]
    public async Task A_pilot_outside_the_squadron_can_neither_rank_kick_claim_nor_change_its_logo()
    {
        var (ann, bob, cy) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Cy"));
        await ann.Act("clans", "createjoin", Owls);
        await ann.Act("usuarios", "invitesquad", new { inviteid = bob.Id });
        await bob.Act("clans", "joininvited", new { squadid = 1 });
        // Ann earns the squadron 50 points in a flown round, and five days later the reward is
        // open to members. Cy's claim below can therefore fail only because he is an outsider, not
        // because it comes too early.
        var room = await Fly(Host(), ann);
        await Host().Post(
            "/v3/user/updatekill", new { userid = ann.Id, room, add = 50, savings = 400, kills = 1, deads = 0, vault = 0 });
        Clock.Advance(TimeSpan.FromDays(5));
        var picture = Pictures.Painted(64, 64);

        Assert.NotNull(await cy.Try("clans", "rank", new { saveid = bob.Id, rankid = 4, squadid = 1 }));
        Assert.NotNull(await cy.Try("clans", "rank", new { saveid = cy.Id, rankid = 5, squadid = 1 }));
        Assert.NotNull(await cy.Try("clans", "kick", new { kickids = $"{bob.Id}", squadid = 1 }));
        Assert.NotNull(await cy.Try("clans", "claimreward"));
        var upload = $"/api/userpaints?token={cy.Id}&action=uploadsquadpic";
        Assert.True((bool)(await cy.Send(HttpMethod.Put, upload, new ByteArrayContent(picture)))["error"]!);
        // Bob is inside the squadron, but a plain member may not edit it either.
        Assert.NotNull(await bob.Try("clans", "edit", Owls));

        // Refusals alone would not show that nothing happened, so the state is read back: Bob is
        // still in, Ann still leads, the logo is still unset and Cy was paid nothing.
        Assert.Equal((1, 5), (await bob.Figure("clanid"), await ann.Figure("clanrankid")));
        Assert.Equal("-", (string?)(await ann.Act("clans", "list"))["squadrons"]![0]!["url"]);
        Assert.Equal(1000, await cy.Figure("savings"));
    }

    [Fact]
    public async Task A_logo_is_named_by_the_service_and_outlives_an_edit()
    {
        var ann = await Pilot("Ann");
        await ann.Act("clans", "createjoin", Owls);
        var picture = Pictures.Painted(64, 48);
        // The file name decodes to ../host.key. The service has to choose the stored name itself,
        // and the last assertion checks that the key file in the data folder still holds the host
        // key.
        var path = $"/api/userpaints?token={ann.Id}&action=uploadsquadpic&fileName=..%2Fhost.key";

        // Ann's id in the address does not make the caller Ann: the upload counts only when she
        // sends it herself.
        Assert.True((bool)(await Stranger().Send(HttpMethod.Put, path, new ByteArrayContent(picture)))["error"]!);
        await ann.Send(HttpMethod.Put, path, new ByteArrayContent(picture));
        // The form carries "-" as url, yet the edit must leave the uploaded logo in place.
        await ann.Act("clans", "edit", Owls);

        var url = (string)(await ann.Act("clans", "list"))["squadrons"]![0]!["url"]!;
        Assert.Equal((64, 48), Pictures.SizeOf(await Stranger().Http.GetByteArrayAsync(url)));
        Assert.Equal(Service.HostKey, File.ReadAllText(Path.Combine(Folder, "host.key")));
    }

    /// <summary>
    /// The longer side is brought down to 256 and the other follows in proportion: 400 x 300 gives
    /// 300 * 256 / 400 = 192, and 150 x 450 gives 150 * 256 / 450 = 85.3, kept as 85. A picture
    /// that already fits, such as 100 x 60, is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(400, 300, SKEncodedImageFormat.Jpeg, 256, 192)]
    [InlineData(150, 450, SKEncodedImageFormat.Png, 85, 256)]
    [InlineData(512, 512, SKEncodedImageFormat.Png, 256, 256)]
    [InlineData(100, 60, SKEncodedImageFormat.Png, 100, 60)]
    public async Task Players_download_the_services_own_small_copy_of_a_logo(
        int width, int height, SKEncodedImageFormat format, int keptWidth, int keptHeight)
    {
        var ann = await Pilot("Ann");
        await ann.Act("clans", "createjoin", Owls);
        var upload = Pictures.Painted(width, height, format);

        var reply = await ann.Send(HttpMethod.Put, Upload(ann), new ByteArrayContent(upload));

        var kept = await Stranger().Http.GetByteArrayAsync((string)reply["url"]!);
        Assert.Equal((keptWidth, keptHeight), Pictures.SizeOf(kept));
        Assert.True(kept.Length < 100_000, $"{kept.Length} bytes");
    }

    /// <summary>
    /// The limit holds for each side, not for the area: 513 x 16 has far fewer pixels than 512 x
    /// 512 and is still refused, for being one pixel too wide.
    /// </summary>
    [Theory]
    [InlineData(30000, 30000)]
    [InlineData(4096, 4096)]
    [InlineData(513, 16)]
    [InlineData(16, 100000)]
    public async Task A_picture_that_claims_too_many_pixels_is_refused_before_it_is_decoded(int width, int height)
    {
        var ann = await Pilot("Ann");
        await ann.Act("clans", "createjoin", Owls);

        var reply = await ann.Send(HttpMethod.Put, Upload(ann), new ByteArrayContent(Pictures.Claiming(width, height)));

        Assert.Equal("A logo may be at most 512 x 512 pixels.", (string?)reply["message"]);
        Assert.Equal("-", (string?)(await ann.Act("clans", "list"))["squadrons"]![0]!["url"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Squadron.Member)]
    [InlineData(Squadron.Recruiter)]
    public async Task Only_an_officer_gets_a_picture_looked_at_and_anyone_else_is_refused_before_it_is_read(int rank)
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await ann.Act("clans", "createjoin", Owls);
        // Rank 0 stands for a pilot outside the squadron, so Bob is not invited at all in that
        // case.
        if (rank > 0)
        {
            await ann.Act("usuarios", "invitesquad", new { inviteid = bob.Id });
            await bob.Act("clans", "joininvited", new { squadid = 1 });
            await ann.Act("clans", "rank", new { saveid = bob.Id, rankid = rank, squadid = 1 });
        }

        var refusals = new List<string?>();
        // An oversized picture, a good one and three bytes that are no picture would earn
        // different answers if they were examined. The same refusal for all three shows that the
        // rank is checked first, and a bench that never drew confirms it.
        foreach (var picture in new[] { Pictures.Claiming(30000, 30000), Pictures.Painted(512, 512), [1, 2, 3] })
            refusals.Add((string?)(await bob.Send(HttpMethod.Put, Upload(bob), new ByteArrayContent(picture)))["message"]);

        Assert.All(refusals, refusal => Assert.Equal(Refusal.NotAllowed, refusal));
        Assert.Equal(0, Service.Part<LogoBench>().MostAtOnce);
        Assert.Equal("-", (string?)(await ann.Act("clans", "list"))["squadrons"]![0]!["url"]);
    }

    [Fact]
    public async Task Twenty_logos_sent_at_once_are_drawn_a_few_at_a_time_and_each_is_kept_or_told_to_wait()
    {
        var ann = await Pilot("Ann");
        await ann.Act("clans", "createjoin", Owls);
        var picture = Pictures.Painted(LogoPicture.LargestSide, LogoPicture.LargestSide);

        var replies = await Task.WhenAll(
            Enumerable.Range(0, 20).Select(_ => ann.Send(HttpMethod.Put, Upload(ann), new ByteArrayContent(picture))));

        // How many uploads find a seat depends on timing, so the test asks only that at least one
        // is kept and that the others are told to wait.
        var kept = replies.Where(reply => !(bool)reply["error"]!).ToList();
        Assert.All(replies.Except(kept), refusal => Assert.Equal(LogoBench.Busy, (string?)refusal["message"]));
        Assert.NotEmpty(kept);
        Assert.InRange(Service.Part<LogoBench>().MostAtOnce, 1, LogoBench.Seats);
        var url = (string)(await ann.Act("clans", "list"))["squadrons"]![0]!["url"]!;
        Assert.Equal((256, 256), Pictures.SizeOf(await Stranger().Http.GetByteArrayAsync(url)));
        // Each kept logo replaces the one before, whose file must go, so a single file remains
        // however many were drawn.
        Assert.Single(Directory.GetFiles(Path.Combine(Folder, "logos")));
    }

    [Fact]
    public async Task An_upload_that_finds_every_seat_taken_waits_a_moment_and_is_then_told_to_try_again()
    {
        var bench = new LogoBench(seats: 1, patience: TimeSpan.FromMilliseconds(50));
        using var hold = new ManualResetEventSlim();
        // The first drawing occupies the only seat until the event is set. The 30 seconds are a
        // ceiling that keeps a failing test from blocking for good.
        var holding = Task.Run(() => bench.Draw(() => hold.Wait(TimeSpan.FromSeconds(30))));
        // Task.Run may start late. Waiting until the bench has counted a drawing makes sure that
        // the next one really finds the seat taken.
        while (bench.MostAtOnce == 0)
            await Task.Yield();

        var refusal = await Assert.ThrowsAsync<Refusal>(() => bench.Draw(() => true));
        hold.Set();
        await holding;

        Assert.Equal(LogoBench.Busy, refusal.Message);
        // The seat is free again once the first drawing ends, and the refused one has not used it
        // up.
        Assert.True(await bench.Draw(() => true));
    }

    [Fact]
    public async Task A_logo_kept_as_it_was_sent_is_drawn_anew_once_and_one_too_large_to_draw_is_dropped()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await ann.Act("clans", "createjoin", Owls);
        await bob.Act("clans", "createjoin", new { sqname = "Larks", minrank = 1, isopen = 1, tag = "LRK" });
        var logos = Path.Combine(Folder, "logos");
        const string Photograph = "0123456789abcdef0123456789abcdef.jpeg", Bomb = "fedcba9876543210fedcba9876543210.png";

        // The files and the changed rows are put in place during a restart, so the service meets
        // them as it starts. Squadron 1 gets a photograph as it was sent, squadron 2 a picture
        // that claims 30000 x 30000 pixels.
        await Restart(() =>
        {
            Directory.CreateDirectory(logos);
            File.WriteAllBytes(Path.Combine(logos, Photograph), Pictures.Painted(400, 300, SKEncodedImageFormat.Jpeg));
            File.WriteAllBytes(Path.Combine(logos, Bomb), Pictures.Claiming(30000, 30000));
            Pictures.Execute(Folder, $"UPDATE squadrons SET Logo = CASE Id WHEN 1 THEN '{Photograph}' ELSE '{Bomb}' END");
        });
        var urls = await Logos(ann);
        // A second restart with nothing changed must leave the names alone; a logo drawn anew at
        // each start would get another one. Only file names are compared, so a different host or
        // port does not matter.
        await Restart(() => { });
        var drawn = await Stranger().Http.GetByteArrayAsync((await Logos(ann))[0]);

        Assert.Equal(urls.Select(Path.GetFileName), (await Logos(ann)).Select(Path.GetFileName));
        Assert.Equal("-", urls[1]);
        Assert.Matches("/logos/[0-9a-f]{32}\\.logo\\.png$", urls[0]);
        // Bytes 1 to 3 of a PNG file spell its name, which proves that the JPEG was converted and
        // not just renamed.
        Assert.Equal(((256, 192), "PNG"), (Pictures.SizeOf(drawn), System.Text.Encoding.ASCII.GetString(drawn, 1, 3)));
        Assert.Equal([Path.GetFileName(urls[0])], Directory.GetFiles(logos).Select(Path.GetFileName));
        var asSent = await Stranger().Http.GetAsync("/logos/" + Photograph);
        Assert.Equal(System.Net.HttpStatusCode.NotFound, asSent.StatusCode);
    }

    [Fact]
    public async Task The_weekly_reward_and_the_vault_each_pay_once()
    {
        var (ann, bob, host) = (await Pilot("Ann"), await Pilot("Bob"), Host());
        await ann.Act("clans", "createjoin", Owls);
        await ann.Act("usuarios", "invitesquad", new { inviteid = bob.Id });
        await bob.Act("clans", "joininvited", new { squadid = 1 });
        var room = await Fly(host, ann);
        // Only Ann flies. Bob's 50 clanpoints and the 5 in the vault come to him through the
        // squadron.
        await host.Post(
            "/v3/user/updatekill", new { userid = ann.Id, room, add = 50, savings = 400, kills = 1, deads = 0, vault = 5 });
        Assert.NotNull(await bob.Try("clans", "claimreward"));

        Clock.Advance(TimeSpan.FromDays(5));
        var week = await bob.Act("clans", "squadweekly");
        // Ten claims run at once, five for each payout, to catch a check and a payment that are
        // not one step. Each payout must count once: 1000 + 2000 + 5 = 3005.
        await Task.WhenAll(
            Enumerable.Range(0, 5).SelectMany(_ => new[] { bob.Act("clans", "claimreward"), bob.Act("usuarios", "claimvault") }));

        Assert.Equal((true, 50), ((bool)week["claim"]!, (int)week["myrank"]![0]!["clanpoints"]!));
        Assert.Equal(1000 + 2000 + 5, await bob.Figure("savings"));
    }

    private static string Upload(Caller officer) => $"/api/userpaints?token={officer.Id}&action=uploadsquadpic&fileName=logo";

    /// <summary>The logo addresses of the squadrons, in the order of their founding, read afresh after a restart.</summary>
    private async Task<List<string>> Logos(Caller pilot)
    {
        // A new caller takes over the pilot's id and password, so that nothing held by the caller
        // from before the restart is used.
        var again = Stranger();
        (again.Id, again.Password) = (pilot.Id, pilot.Password);
        var squadrons = (await again.Act("clans", "list"))["squadrons"]!.AsArray();
        // Sorting by number makes index 0 squadron 1, whatever order the reply has.
        return [.. squadrons.OrderBy(row => (int)row!["idclan"]!).Select(row => (string)row!["url"]!)];
    }
}
