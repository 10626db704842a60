/*
 * Runs the game's network adapter against a live service on this machine, or against a bare socket
 * where a broken reply is wanted. Start brings up the service and points the game at it; the tests
 * then work inside game.Run, where Ask expects an answer and Failure an error. Both go through
 * Outcome, which runs a few frames and insists on one single callback. The data folder belongs to
 * the test and not to the service, so a service can be stopped and another started on the same
 * data.
 */
using System.Net;
using System.Net.Sockets;
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The game's own client, over real HTTP to the real service.</summary>
public sealed class NetworkAdapterTests : IAsyncLifetime
{
    /// <summary>
    /// Kept for the whole test and handed to each service started in it, which is how data gets
    /// past a restart.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("aerovant-adapter").FullName;
    private readonly Peer game = new();
    private GameService service = null!;

    private static NetworkAdapter Adapter => NetworkAdapter.Instance;

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    /// <summary>
    /// The starting savings of 5000 are the base of the sum checked after the restart.
    /// </summary>
    public Task InitializeAsync() => Start(new() { DataFolder = folder, Settings = new() { StartingSavings = 5000 } });

    public async Task DisposeAsync()
    {
        // The game goes first, while its service still runs, and the folder last, once no service
        // works in it.
        game.Dispose();
        await service.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task What_the_service_has_acknowledged_outlives_it()
    {
        // The order matters: Bob becomes number 1, whom Ann ignores below, and the session is left
        // as Ann's because she registers last.
        Register(game, "Bob");
        Register(game, "Ann");
        game.Run(() =>
        {
            Ask<BuyAirplaneRequest>((ok, error) => Adapter.BuyAirplane(4, ok, error));
            Ask<BoughtAirplaneCharRequest>((ok, error) => Adapter.BuyAirplaneCharacteristic(4, "fuel", ok, error));
            // The achievement has to be unlocked before it can be claimed.
            Ask<AchievementRequest>((ok, error) => Adapter.GetAchievementUnlock(8, "", ok, error));
            Ask<OkRequest>((ok, error) => Adapter.ClaimAchievement(8, ok, error));
            Ask<OkRequest>((ok, error) => Adapter.AddIgnore(1, ok, error));
            // The new squadron's number is kept in the session because the message below is
            // addressed with it.
            Session.ClanId = Ask<SquadronCreatedRequest>(
                (ok, error) => Adapter.CreateSquadron("Owls", "-", 1, 1, "", "OWL", ok, error)).clanid;
            // The space and the ampersand in the file name test that it is escaped on its way.
            Ask<UploadRequest>((ok, error) => Adapter.UploadSquadPic("a & b.jpg", Photograph(), ok, error));
            Ask<OkRequest>((ok, error) => Adapter.SendMessage(Session.ClanId, "Tally-ho", ok, error));
        });

        // Stops the service and starts another on the same folder. Whatever is read from here on
        // must come from disk.
        await service.DisposeAsync();
        await InitializeAsync();

        game.Run(() =>
        {
            var pilot = Ask<UserRegisterRequest>(Adapter.LoginUser).pilot!;
            var camel = Ask<HangarRequest>(Adapter.GetHangar).aviones!.Single(airplane => airplane.id == 4);
            var history = Ask<ChatListRequest>((ok, error) => Adapter.GetChatList(-1, pilot.clanid, -1, -1, 0, ok, error));

            // The airplane costs 1800, the fuel upgrade 300 and the squadron 2000, and the
            // achievement brings 100, so 1000 is left.
            Assert.Equal((5000 - 1800 - 300 + 100 - 2000, "Owls"), (pilot.savings, pilot.clanname));
            Assert.Equal((true, 3), (camel.bought, camel.fuel));
            Assert.Equal("Tally-ho", history.chats!.Single().message);
            Assert.Equal([1], history.ignores);
            Assert.Equal(
                "Bob", Ask<FriendListRequest>((ok, error) => Adapter.FriendList(1, ok, error)).ignored!.Single().username);
            Assert.True(Ask<AchievementListRequest>(Adapter.GetAchievementList).achievements!.Single(row => row.id == 8).claimed);
            Assert.EndsWith(".png", Ask<StartChatRequest>(Adapter.GetStartChat).squadurl);
        });
    }

    [Fact]
    public void Every_reply_fits_its_record()
    {
        Register(game, "Ann");
        game.Run(() =>
        {
            var id = Ask<SquadronCreatedRequest>((ok, error) => Adapter.CreateSquadron("Owls", "-", 1, 1, "", "", ok, error))
                .clanid;
            Assert.True(
                Ask<SquadronListRequest>((ok, error) => Adapter.GetSquadronInfo($"{id}", ok, error)).squadrons!.Single().isopen);
            Assert.Equal(
                5,
                Ask<SquadronMembersRequest>((ok, error) => Adapter.GetSquadronMemberList(id, ok, error)).members!.Single()
                    .clanrankid);
            Assert.Empty(Ask<SquadWeeklyRequest>((ok, error) => Adapter.GetSquadronWeeklyRankList(id, ok, error)).top10!);
            // A small "an" finds Ann, so the search ignores case and takes part of a name. It
            // comes before the change of name below.
            Assert.Equal(
                "Aspirant", Ask<PilotListRequest>((ok, error) => Adapter.SearchPilot("an", ok, error)).pilot!.Single().rankname);
            Assert.Equal("b", Ask<RoomRequest>((ok, error) => Adapter.RequestRoom(true, 'b', ok, error)).team);
            Assert.Equal(1, Ask<ServerListRequest>(Adapter.GetServerList).onlineplayers!.Single().war);
            // The blanks round the name are trimmed. This change also has to come before the last
            // check, where a second one so soon is refused with "wait".
            Assert.Equal("Anna", Ask<NameChangeRequest>((ok, error) => Adapter.ChangeName(" Anna ", ok, error)).name);
            Assert.Equal("a@b.cd", Ask<EmailChangeRequest>((ok, error) => Adapter.ChangeEmail("a@b.cd", ok, error)).email);
            Assert.Equal(1, Ask<PurchaseBombRequest>((ok, error) => Adapter.PurchaseBomb(0, 0, ok, error)).bombs);
            Assert.Equal(0, Ask<VaultRequest>(Adapter.ClaimVault).points);

            Session.fbId = "77";
            Ask<OkRequest>(Adapter.UpdateGameCenterFbId);
            Ask<OkRequest>((ok, error) => Adapter.AddFbFriend("77,78", ok, error));
            Ask<OkRequest>((ok, error) => Adapter.RegisterPush("token", "device", ok, error));
            Ask<OkRequest>((ok, error) => Adapter.SendReport(1, "testing", "Anna>hello\n", ok, error));
            // Ann's own number 77 is in the list she sent, so she is found under her new name; 78
            // matches nobody.
            Assert.Equal(["Anna"], Ask<FbFriendListRequest>(Adapter.FbFindName).friends);
            Assert.Equal("wait", Failure<NameChangeRequest>((ok, error) => Adapter.ChangeName("Annie", ok, error)));
        });
    }

    /// <summary>
    /// In order: an empty body, JSON that is no object, an error without its reason, a field of the
    /// wrong type, a fault that the service words itself, and a failing status that outweighs a
    /// well-formed body.
    /// </summary>
    [Theory]
    [InlineData(200, "", "Error calling: ")]
    [InlineData(200, "[1]", "not a JSON object")]
    [InlineData(200, """{"error":true}""", "without a reason")]
    [InlineData(200, """{"aviones":"none"}""", "could not be read")]
    [InlineData(200, """{"Message":"An error has occurred."}""", "An error has occurred.")]
    [InlineData(503, """{"aviones":[]}""", "HTTP 503")]
    public void A_bad_reply_ends_once_in_the_error_callback(int status, string body, string expected)
    {
        // The length counts characters, which equals the bytes sent only as long as the bodies
        // stay plain ASCII.
        using var server = AnswerOnce(
            $"HTTP/1.1 {status} Status\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}");
        var address = $"http://{server.LocalEndpoint}";

        game.Run(() =>
        {
            ServerCall.UseService(address);
            Assert.Contains(expected, Failure<HangarRequest>(Adapter.GetHangar));
        });
    }

    [Fact]
    public void A_dead_slow_or_unsafe_service_gives_no_answer_and_no_key_reaches_the_error()
    {
        // Listens but never accepts, so a client can connect and then waits for a reply that does
        // not come. Port 0 lets the system choose a free one.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var address = $"http://{silent.LocalEndpoint}";
        game.Run(() =>
        {
            var slow = new Engine.WebRequest(HttpMethod.Get, address) { TimeLimit = TimeSpan.FromSeconds(0.05) };
            slow.Send();
            Assert.False(slow.IsDone);
            // One frame is enough to pass the limit of 0.05 s, because Start has set
            // Web.WaitsForReplies.
            GameLoop.RunFrame(0.02);
            Assert.Equal((WebOutcome.NoConnection, "Request timeout"), (slow.Reply.Outcome, slow.Reply.Error));
        });

        // With the listener gone the same address refuses connections, which is the dead service
        // of this test.
        silent.Stop();
        game.Run(() =>
        {
            ServerCall.UseService(address);
            Assert.StartsWith(
                $"Error calling: {address}/api/servers?token=0, ", Failure<ServerListRequest>(Adapter.GetServerList));

            // The key begins in the plain settings. Using the translator moves it to the
            // credential store and removes it here, and with no service to ask the line comes back
            // as it was.
            Settings.SetString("translation.yandex.key1", "my-key");
            SmartFoxManager.TranslationAPI = "yandex";
            Assert.Equal(["Hello"], Ask<string[]>((ok, _) => Adapter.GetLanguages(["de"], "Hello", ok)));
            Assert.Equal(("my-key", false), (CredentialStore.Get("translation.yandex.key1"), Settings.Has("translation.yandex.key1")));

            // Plain HTTP is accepted on the loopback address, as the other tests show, but a login
            // to any other host is turned down.
            ServerCall.UseService("http://192.0.2.1");
            Assert.Contains("must be HTTPS", Failure<UserRegisterRequest>(Adapter.LoginUser));
        });
        Assert.DoesNotContain(game.Log, line => line.Contains("my-key", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_services_own_certificate_is_accepted_only_by_its_fingerprint()
    {
        // Borrows a free port from the system and lets it go again, so that the options and the
        // address below can name the same one.
        using var free = new TcpListener(IPAddress.Loopback, 0);
        free.Start();
        var port = ((IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();
        await service.DisposeAsync();
        await Start(new() { DataFolder = folder, IsPublic = true, Port = port });
        var fingerprint = service.CertificateFingerprint;

        game.Run(() =>
        {
            ServerCall.UseService($"https://localhost:{port}");
            // The same call fails before the fingerprint is set and succeeds after it, so nothing
            // but the fingerprint makes the difference.
            Failure<ServerListRequest>(Adapter.GetServerList);
            Web.TrustedCertificate = fingerprint;
            Assert.Single(Ask<ServerListRequest>(Adapter.GetServerList).servers!);
        });
    }

    [Theory]
    [InlineData("google")]
    [InlineData("microsoft2")]
    [InlineData("yandex")]
    [InlineData("none of them")]
    public void A_line_comes_back_once_for_every_language_whatever_the_translator(string api)
    {
        game.Run(() =>
        {
            SmartFoxManager.TranslationAPI = api;
            // The ampersand, the apostrophe and the umlaut would come back changed if any step
            // escaped them wrongly or twice.
            const string line = "Bandits & bogeys, 6 o'clock: über?";
            Assert.Equal([line, line, line], Ask<string[]>((ok, _) => Adapter.GetLanguages(["de", "en", "zh"], line, ok)));
        });
        Assert.DoesNotContain(
            game.Log,
            entry =>
                entry.Contains("error:", StringComparison.Ordinal) || entry.Contains("responsessize", StringComparison.Ordinal));
    }

    /// <summary>A small JPEG, which the service keeps as a PNG of its own.</summary>
    private static byte[] Photograph()
    {
        using var bitmap = new SkiaSharp.SKBitmap(40, 30);
        bitmap.Erase(SkiaSharp.SKColors.SteelBlue);
        using var encoded = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Jpeg, 80);
        return encoded.ToArray();
    }

    /// <summary>
    /// RegisterUser takes only callbacks, so name, address and password must be in the session
    /// first. The number returned is stored there for the requests that follow, and a second call
    /// replaces the first pilot.
    /// </summary>
    private static void Register(Peer peer, string name) => peer.Run(() =>
    {
        (Session.gamePlayer, Session.email, Session.password) = (name, $"{name}@example.org", "per ardua");
        Session.userId = Ask<UserRegisterRequest>(Adapter.RegisterUser).pilot!.iduser;
    });

    /// <summary>
    /// An error arrives as a string and so fails the type check, with its text in the test's
    /// message.
    /// </summary>
    private static T Ask<T>(Action<Action<T>, Action<string>> operation) => Assert.IsType<T>(Outcome(operation));

    private static string Failure<T>(Action<Action<T>, Action<string>> operation) => Assert.IsType<string>(Outcome(operation));

    /// <summary>The one thing that either callback was given, by which time no request may be left on the counter.</summary>
    private static object? Outcome<T>(Action<Action<T>, Action<string>> operation)
    {
        // Both callbacks write to one list, so silence, a repeated answer and an answer followed
        // by an error all fail at Assert.Single.
        List<object?> outcomes = [];
        operation(reply => outcomes.Add(reply), outcomes.Add);
        // All five frames run even when the reply is already in, so that a late second callback is
        // caught as well.
        for (var frame = 0; frame < 5; frame++)
            GameLoop.RunFrame(0.02);

        Assert.Equal(0, Adapter.OnGoingRequests);
        return Assert.Single(outcomes);
    }

    private static TcpListener AnswerOnce(string response)
    {
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Answers in the background, because the caller goes on to run the game that will connect.
        _ = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            await client.GetStream().WriteAsync(System.Text.Encoding.UTF8.GetBytes(response));
            // Reads on until the client hangs up. Closing with its request still unread could
            // reset the connection before the reply has arrived.
            await client.GetStream().CopyToAsync(Stream.Null);
        });
        return server;
    }

    /// <summary>
    /// Does not stop a service that is already running; callers dispose of the old one first, or
    /// its field is overwritten.
    /// </summary>
    private async Task Start(ServiceOptions options)
    {
        service = await GameService.StartAsync(options);
        PointAt(game, service.Address);
    }

    /// <summary>
    /// Sends the game's calls to the given address and has its frames wait for replies, so the five
    /// frames in Outcome suffice however slow the machine is.
    /// </summary>
    private static void PointAt(Peer peer, string address) => peer.Run(() =>
    {
        ServerCall.UseService(address);
        Web.WaitsForReplies = true;
    });
}
