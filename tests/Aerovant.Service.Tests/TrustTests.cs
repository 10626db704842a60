/*
 * Checks what the service refuses: requests under another pilot's id, malformed or oversized
 * bodies, unusable names and faulty settings. It also covers password recovery, the lifetime of
 * sessions and how the data folder is kept on disk. The tests act as several callers against one
 * service and compare the exact error, then often repeat a legitimate request to show that it
 * still works. Where stored files are examined, the service is stopped first and started again
 * afterwards, since the cleanup of the base class disposes of it once more.
 */
using System.Runtime.Versioning;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Aerovant.Service.Tests;

public sealed class TrustTests : ServiceTest
{
    [Fact]
    public async Task An_id_alone_reads_spends_and_scores_nothing()
    {
        var (victim, thief) = (await Pilot("Victim"), await Pilot("Thief"));
        var room = await Fly(Host(), victim, thief);
        // One body carries the fields for all the paths below, with the room under both names, so
        // that one object can be posted to each of them.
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
        // From here the thief sends the victim's id with his own password, so a check of the id
        // alone would let him through.
        thief.Id = victim.Id;
        Assert.Equal("NF", await thief.Try("avionespaints", "buy", new { idaviones = 0, idpaint = 100 }));
        Assert.Equal("NF", await thief.Try("usuarios", "login", new { username = "Victim", fbid = "0" }));
        Assert.Null((await thief.Authenticate(room))["ticket"]);

        string[] paths =
        [
            "/v1/user/getsavings", "/v2/multiplayer/enter", "/v2/achievement/unlock", "/v3/game/updatewinteam",
            "/v3/user/updatekill", "/v2/game/shutdowngame", "/v2/game/getroomforserver", "/v1/user/hangar",
        ];
        // Three kinds of caller are tried: a pilot with an account, one with no key and one with a
        // wrong key. With eight paths that makes 24 requests, each refused with the same words.
        foreach (var caller in new[] { thief, Stranger(), Stranger("a guessed key") })
        {
            foreach (var path in paths)
                Assert.Equal("You are not allowed to do that.", (string?)(await caller.Post(path, score))["error"]);
        }

        // The victim is refused as well, although the id is his own: a pilot may not report his
        // own score.
        Assert.NotEqual("", (string?)(await victim.Post("/v3/user/updatekill", score))["error"]);
        // Both figures are still those of a new account, so none of the 400 points or 9999 savings
        // was booked.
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
    [InlineData("""{"action":"register","username":"rgba(1,0,0,1)Boss","email":"a@b.cd","pass":"x"}""", "That name cannot be used.")]
    [InlineData("""{"action":"register","username":"Ann\u200b","email":"a@b.cd","pass":"x"}""", "That name cannot be used.")]
    [InlineData("""{"action":"register","username":"\u202essoB","email":"a@b.cd","pass":"x"}""", "That name cannot be used.")]
    [InlineData("""{"action":"register","username":" ANN ","email":"a@b.cd","pass":"x"}""", "That name is already taken.")]
    public async Task A_bad_body_gets_a_clear_error(string body, string message)
    {
        // The name has to be taken before " ANN " is tried, which collides with it only if spaces
        // around a name and its case are ignored.
        await Pilot("Ann");

        var reply = await Stranger().Send(HttpMethod.Post, "/api/usuarios?token=1", new StringContent(body));

        Assert.Equal((true, message), ((bool)reply["error"]!, (string?)reply["message"]));
    }

    [Fact]
    public async Task An_oversized_body_is_refused()
    {
        // The bytes are not JSON either, so the message expected below shows that the size is what
        // the service objected to.
        var reply = await Stranger().Send(HttpMethod.Post, "/api/usuarios", new ByteArrayContent(new byte[2_000_000]));

        Assert.Equal("The body is too large or incomplete.", (string?)reply["message"]);
    }

    [Fact]
    public async Task Recovery_locks_nobody_out_and_no_secret_is_stored_in_the_clear()
    {
        var (ann, stranger) = (await Pilot("Ann"), Stranger());
        var ticket = (string)(await ann.Authenticate(await Fly(Host(), ann)))["ticket"]!;
        // Uses the password on this path too before the files are searched, so that a copy stored
        // by it would be found.
        await ann.Post("/backend/login", new { userid = ann.Id, password = ann.Password });
        stranger.Password = "chosen by a stranger";
        var byEmail = new { email = "ann@example.org" };

        Assert.Null(await stranger.Try("usuarios", "recover", byEmail));
        // Recovery ignores the password that its caller sends: the stranger's choice does not
        // work, and the old one still does until the mailed one is used.
        Assert.Equal("NF", await stranger.Try("usuarios", "login", byEmail));
        Assert.Null(await ann.Try("usuarios", "login", byEmail));

        // The new password is the last line of the only message in the outbox. Single fails the
        // test if there is no message or more than one.
        stranger.Password = File.ReadLines(Directory.GetFiles(Path.Combine(Folder, "outbox")).Single()).Last();
        Assert.Null(await stranger.Try("usuarios", "login", byEmail));
        // The login with the mailed password has replaced the old one, so Ann's requests with it
        // are now refused.
        Assert.Equal("NF", await ann.Try("usuarios", "hangar"));

        await Service.DisposeAsync();
        // The pattern also takes in files that SQLite keeps beside the database. Latin1 turns each
        // byte into one character, so plain ASCII text can be found in binary data without
        // decoding errors.
        var stored = string.Concat(
            Directory.GetFiles(Folder, "service.db*").Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));
        await InitializeAsync();
        // Shows that the search can find stored text at all; without it, the check for secrets
        // would also pass on an empty string.
        Assert.Contains("Ann@example.org", stored);
        Assert.All([ann.Password, stranger.Password, ticket, Service.HostKey], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task Only_the_owner_can_read_the_database_and_its_folder()
    {
        await Pilot("Ann");
        await Service.DisposeAsync();
        string[] files = [.. Directory.GetFiles(Folder, "service.db*")];
        // Adds read access for group and others while the service is stopped, so the start that
        // follows has something to tighten.
        foreach (var path in files.Append(Folder))
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        await InitializeAsync();
        await Pilot("Bob");
        // Counted while the service runs, so that the files beside the database are present and
        // have their modes checked as well.
        Assert.Equal(3, Directory.GetFiles(Folder, "service.db*").Length);
        Assert.All(Directory.GetFiles(Folder, "service.db*"), path =>
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path)));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
    }

    [Fact]
    public async Task Each_login_has_a_session_of_its_own_that_a_day_unused_or_a_recovery_ends()
    {
        var phone = await Pilot("Ann");
        var tablet = Stranger();
        (tablet.Id, tablet.Password) = (phone.Id, phone.Password);
        await tablet.Act("usuarios", "login", new { username = "Ann" });
        async Task<bool> IsIn(Caller device) =>
            (string?)(await device.Post("/v2/multiplayer/enter", new { userid = phone.Id }))["error"] == "";

        Assert.True(await IsIn(phone) && await IsIn(tablet));
        Clock.Advance(TimeSpan.FromHours(20));
        Assert.True(await IsIn(tablet));
        // The phone was last used 25 hours ago and is out. The tablet was used after 20 hours,
        // which renewed its session, so only 5 hours count against it.
        Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal((false, true), (await IsIn(phone), await IsIn(tablet)));

        await phone.Act("usuarios", "login", new { username = "Ann" });
        Assert.True(await IsIn(phone));
        var finder = Stranger();
        await finder.Act("usuarios", "recover", new { email = "ann@example.org" });
        finder.Password = File.ReadLines(Directory.GetFiles(Path.Combine(Folder, "outbox")).Single()).Last();
        await finder.Act("usuarios", "login", new { email = "ann@example.org" });
        Assert.Equal((false, false, true), (await IsIn(phone), await IsIn(tablet), await IsIn(finder)));
    }

    [Fact]
    public async Task A_pilot_who_logs_in_again_and_again_keeps_only_his_latest_devices()
    {
        var first = await Pilot("Ann");
        var devices = Enumerable.Range(0, 20).Select(_ => Stranger()).ToList();
        foreach (var device in devices)
        {
            (device.Id, device.Password) = (first.Id, first.Password);
            await device.Act("usuarios", "login", new { username = "Ann" });
            // Gives each login a time of its own, so that it is clear which is oldest. All of them
            // together take 20 seconds, far too little for a session to lapse by age.
            Clock.Advance(TimeSpan.FromSeconds(1));
        }

        async Task<bool> IsIn(Caller device) =>
            (string?)(await device.Post("/v2/multiplayer/enter", new { userid = first.Id }))["error"] == "";
        // Registration and 20 logins make 21 sessions; the oldest has gone, while the next oldest
        // and the newest remain.
        Assert.False(await IsIn(first));
        Assert.True(await IsIn(devices[0]) && await IsIn(devices[^1]));
    }

    /// <summary>
    /// The first three texts are well-formed JSON with values that are not accepted, and the last
    /// is cut off; both kinds must lead to the same type of exception.
    /// </summary>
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
