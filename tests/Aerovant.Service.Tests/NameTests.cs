using Microsoft.Data.Sqlite;

namespace Aerovant.Service.Tests;

public sealed class NameTests : ServiceTest
{
    private const string Unusable = "That name cannot be used.";
    private const string Taken = "That name is already taken.";
    private const string Mixed = "Please write the name in one alphabet.";

    protected override ServiceSettings Settings => new() { StartingSavings = 5000, SquadronPrice = 600 };

    [Theory]
    [InlineData("Alp\u200bha3882", Unusable)]
    [InlineData("\u202eAlpha3882", Unusable)]
    [InlineData("Al\u00adpha3882", Unusable)]
    [InlineData("rgba(1,2,3)Alpha3", Unusable)]
    [InlineData("alpha3882", Taken)]
    [InlineData("Alpha3882\u00a0", Taken)]
    [InlineData("\uff21lpha3882", Taken)]
    [InlineData("ＡＬＰＨＡ３８８２", Taken)]
    [InlineData("Alpha 3882", Taken)]
    [InlineData("\u0410lpha3882", Mixed)]
    [InlineData("\u03b1lpha3882", Mixed)]
    [InlineData("Alpha\u0663882", Mixed)]
    [InlineData("Alpha3882\u0301", Unusable)]
    [InlineData("Alpha3882\u3164", Unusable)]
    [InlineData("Alpha3882\u2800", Unusable)]
    [InlineData("\u3164", Unusable)]
    [InlineData("Alpha\u20033882", Taken)]
    public async Task A_name_that_would_pass_for_a_taken_one_is_refused(string name, string message)
    {
        await Pilot("Alpha3882");
        var newcomer = Stranger();
        newcomer.Password = "x";
        Assert.Equal(message, await newcomer.Try("usuarios", "register", new { username = name, email = "a@b.cd" }));
    }

    [Fact]
    public async Task Honest_names_in_every_language_of_the_game_register_and_log_in()
    {
        string[] names =
        [
            "English", "Español", "Português", "Italiano", "Deutsch", "Français", "Nederlands", "Polski", "Română",
            "Русский", "Eesti", "Suomi", "Türkçe", "العربية", "اردو", "हिन्दी", "বাংলা", "ไทย", "Tiếng Việt",
            "Indonesia", "Filipino", "日本語", "한국어", "简体中文", "繁體中文",
            "佐々木さくら", "タナカ・ケン", "محمد ٢٠٢٤", "Иван Петров 1917", "Αλέξανδρος", "Zoë Müller", "Pilot 1917",
        ];
        foreach (var (name, i) in names.Select((name, i) => (name, i)))
        {
            var (pilot, again) = (Stranger(), Stranger());
            pilot.Password = again.Password = $"secret {i}";
            var registered = await pilot.Act("usuarios", "register", new { username = name, email = $"p{i}@example.org" });
            var reply = await again.Act("usuarios", "login", new { username = name });
            Assert.Equal((name, name), ((string?)registered["pilot"]?["username"], (string?)reply["pilot"]?["username"]));
        }
    }

    [Fact]
    public async Task A_name_stored_before_look_alikes_were_refused_keeps_its_owner_and_takes_its_place()
    {
        var ann = await Pilot("Ann");
        var carol = await Pilot("Carol");
        await Service.DisposeAsync();
        using (var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "service.db")};Pooling=False"))
        {
            db.Open();
            using var command = db.CreateCommand();
            command.CommandText = """
                DROP INDEX accounts_by_NameKey;
                ALTER TABLE accounts DROP COLUMN NameKey;
                INSERT INTO accounts (Name, Email, PasswordHash, Savings, LastSeen)
                VALUES ('Bob' || char(8203), 'b@c.de', '-', 0, 0);
                UPDATE accounts SET Name = 'C' || char(1072) || 'rol' WHERE Name = 'Carol';
                """;
            command.ExecuteNonQuery();
        }

        await InitializeAsync();
        var oldName = "C\u0430rol";
        var (newcomer, owner) = (Stranger(), Stranger());
        newcomer.Password = "x";
        (owner.Id, owner.Password) = (ann.Id, ann.Password);
        Assert.Equal(Taken, await newcomer.Try("usuarios", "register", new { username = "BOB", email = "a@b.cd" }));
        Assert.Equal("taken", await owner.Try("usuarios", "changename", new { newname = "Bob" }));

        var returning = Stranger();
        returning.Password = carol.Password;
        var reply = await returning.Act("usuarios", "login", new { username = oldName });
        Assert.Equal((carol.Id, oldName), ((int)reply["pilot"]!["iduser"]!, (string?)reply["pilot"]!["username"]));
    }

    [Theory]
    [InlineData("\u0405As2", "SA", "Please write the name in one alphabet.")]
    [InlineData("sas2", "XY", "taken")]
    [InlineData("S As2", "XY", "taken")]
    [InlineData("Others", "ＳＡ", "taken")]
    [InlineData("Others", "sa", "taken")]
    [InlineData("Others", "\u0405A", "Please write the name in one alphabet.")]
    [InlineData("Others", "S\u2800", Unusable)]
    public async Task A_squadron_that_would_pass_for_a_founded_one_is_refused(string name, string tag, string message)
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        Assert.Null(await ann.Try("clans", "createjoin", Form(name: "SAs2", tag: "SA")));
        Assert.Equal(message, await bob.Try("clans", "createjoin", Form(name, tag)));

        Assert.Null(await bob.Try("clans", "createjoin", Form("Larks", "")));
        Assert.Equal(message, await bob.Try("clans", "edit", Form(name, tag, clanid: 2)));
        Assert.Null(await bob.Try("clans", "edit", Form("LARKS", "LK", clanid: 2)));
    }

    private static object Form(string name, string tag, int clanid = 0) =>
        new { sqname = name, url = "-", minrank = 1, isopen = 1, desc = "", tag, clanid };
}
