using System.Text;

namespace Aerovant.Service.Tests;

public sealed class TrustTests : ServiceTest
{
    [Fact]
    public async Task An_id_alone_reads_spends_and_scores_nothing()
    {
        var (victim, thief) = (await Pilot("Victim"), await Pilot("Thief"));
        var room = await Fly(Host(), victim, thief);
        var score = new
        {
            userid = victim.Id,
            room,
            roomid = room,
            add = 400,
            savings = 9999,
            kills = 1,
            deads = 0,
            vault = 0,
            won = true,
            idachievement = 8,
        };

        Assert.Equal("NF", await thief.Try("usuarios", "hangar", new { iduser = victim.Id }));
        thief.Id = victim.Id;
        Assert.Equal("NF", await thief.Try("avionespaints", "buy", new { idaviones = 0, idpaint = 100 }));
        Assert.Equal("NF", await thief.Try("usuarios", "login", new { username = "Victim", fbid = "0" }));
        Assert.Null((await thief.Authenticate(room))["ticket"]);

        string[] paths =
        [
            "/v1/user/getsavings", "/v2/multiplayer/enter", "/v2/achievement/unlock", "/v3/game/updatewinteam",
            "/v3/user/updatekill", "/v2/game/shutdowngame", "/v2/game/getroomforserver",
        ];
        foreach (var caller in new[] { thief, Stranger(), Stranger("a guessed key") })
        {
            foreach (var path in paths)
                Assert.Equal("You are not allowed to do that.", (string?)(await caller.Post(path, score))["error"]);
        }

        Assert.NotEqual("", (string?)(await victim.Post("/v3/user/updatekill", score))["error"]);
        Assert.Equal((0, 1000), (await victim.Figure("points"), await victim.Figure("savings")));
    }

    [Theory]
    [InlineData("not json", "The body is not a JSON object.")]
    [InlineData("[1]", "The body is not a JSON object.")]
    [InlineData("""{"action":"explode"}""", "There is no such action.")]
    [InlineData("""{"action":"hangar","iduser":"1 OR 1=1"}""", "\"iduser\" must be a whole number.")]
    [InlineData("""{"action":"login","username":"' OR ''='","pass":"' OR ''='"}""", "NF")]
    [InlineData("""{"action":"login","username":"\ud800"}""", "\"username\" must be a text.")]
    [
        InlineData(
            """{"action":"register","username":"RGBA(1,0,0,1)Boss","email":"a@b.cd","pass":"x"}""", "That name cannot be used."),
    ]
    [InlineData("""{"action":"register","username":" ANN ","email":"a@b.cd","pass":"x"}""", "That name is already taken.")]
    public async Task A_bad_body_gets_a_clear_error(string body, string message)
    {
        await Pilot("Ann");

        var reply = await Stranger().Send(HttpMethod.Post, "/api/usuarios?token=1", new StringContent(body));

        Assert.Equal((true, message), ((bool)reply["error"]!, (string?)reply["message"]));
    }

    [Fact]
    public async Task An_oversized_body_is_refused()
    {
        var reply = await Stranger().Send(HttpMethod.Post, "/api/usuarios", new ByteArrayContent(new byte[2_000_000]));

        Assert.Equal("The body is too large or incomplete.", (string?)reply["message"]);
    }

    [Fact]
    public async Task Recovery_locks_nobody_out_and_no_secret_is_stored_in_the_clear()
    {
        var (ann, stranger) = (await Pilot("Ann"), Stranger());
        var ticket = (string)(await ann.Authenticate(await Fly(Host(), ann)))["ticket"]!;
        await ann.Post("/backend/login", new { userid = ann.Id, password = ann.Password });
        stranger.Password = "chosen by a stranger";
        var byEmail = new { email = "ann@example.org" };

        Assert.Null(await stranger.Try("usuarios", "recover", byEmail));
        Assert.Equal("NF", await stranger.Try("usuarios", "login", byEmail));
        Assert.Null(await ann.Try("usuarios", "login", byEmail));

        stranger.Password = File.ReadLines(Directory.GetFiles(Path.Combine(Folder, "outbox")).Single()).Last();
        Assert.Null(await stranger.Try("usuarios", "login", byEmail));
        Assert.Equal("NF", await ann.Try("usuarios", "hangar"));

        await Service.DisposeAsync();
        var stored = string.Concat(
            Directory.GetFiles(Folder, "service.db*").Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));
        await InitializeAsync();
        Assert.Contains("Ann@example.org", stored);
        Assert.All([ann.Password, stranger.Password, ticket, Service.HostKey], secret => Assert.DoesNotContain(secret, stored));
    }

    [Theory]
    [InlineData("""{ "modes": [] }""")]
    [InlineData("""{ "prot": 1 }""")]
    [InlineData("""{ "banned": null }""")]
    [InlineData("{")]
    public void A_bad_settings_file_is_named_in_the_error(string text)
    {
        File.WriteAllText(Path.Combine(Folder, ServiceSettings.FileName), text);

        Assert.Contains(
            ServiceSettings.FileName, Assert.Throws<InvalidDataException>(() => ServiceSettings.Load(Folder)).Message);
    }
}
