/*
 * Checks which names pilots and squadrons may take, by registering, renaming and founding against
 * a running service and by comparing skeletons directly. A name can fail because it holds unusable
 * characters, because it mixes alphabets, or because it looks like one in use. Registration
 * reports the last with a full sentence, while changename and the squadron calls answer "taken".
 * Pilot names, squadron names and tags are held against each other, so the order in which a test
 * takes names decides what is refused later.
 */
using Microsoft.Data.Sqlite;

namespace Aerovant.Service.Tests;

public sealed class NameTests : ServiceTest
{
    private const string Unusable = "That name cannot be used.";
    private const string Taken = "That name is already taken.";
    private const string Mixed = "Please write the name in one alphabet.";

    /// <summary>
    /// Savings of 5000 pay for every founding here, so no refusal comes from a lack of money.
    /// </summary>
    protected override ServiceSettings Settings => new() { StartingSavings = 5000, SquadronPrice = 600 };

    /// <summary>
    /// Invisible characters and stray marks make a name unusable. Case, full-width letters and
    /// spaces are ignored in the comparison, so those variants count as taken. A Cyrillic or Greek
    /// letter, or an Arabic digit, among Latin letters is refused as mixed.
    /// </summary>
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
        // All the names register with one service, so none may be mistaken for an earlier one. A
        // second caller then logs in, and the name must come back exactly as it was written.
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
        // The service is stopped before its file is altered and started again below, since the
        // missing columns have to be filled at start.
        await Service.DisposeAsync();
        using (var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "service.db")};Pooling=False"))
        {
            db.Open();
            using var command = db.CreateCommand();
            // Turns the file into one without name keys and skeletons. The indexes go first
            // because SQLite refuses to drop an indexed column. Character 8203 is a zero-width
            // space and 1072 a Cyrillic letter that looks like "a", so Bob and Carol get names
            // that could not be registered now.
            command.CommandText = """
                DROP INDEX accounts_by_NameKey;
                ALTER TABLE accounts DROP COLUMN NameKey;
                DROP INDEX accounts_by_Skeleton;
                ALTER TABLE accounts DROP COLUMN Skeleton;
                INSERT INTO accounts (Name, Email, PasswordHash, Savings, LastSeen)
                VALUES ('Bob' || char(8203), 'b@c.de', '-', 0, 0), ('Sam', 's@c.de', '-', 0, 0);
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
        // "Sarn" is refused because "rn" looks like the "m" of the stored "Sam".
        Assert.Equal(Taken, await newcomer.Try("usuarios", "register", new { username = "Sarn", email = "a@b.cd" }));
        Assert.Equal("taken", await owner.Try("clans", "createjoin", Form(name: "Sarn", tag: "")));

        var returning = Stranger();
        returning.Password = carol.Password;
        // Carol's name mixes alphabets and would be refused as new, but logging in with it must
        // still find her account.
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
        // Each pair is tried twice, in founding and in editing, so that an edit is no way round
        // the rule.
        Assert.Equal(message, await bob.Try("clans", "createjoin", Form(name, tag)));

        Assert.Null(await bob.Try("clans", "createjoin", Form("Larks", "")));
        Assert.Equal(message, await bob.Try("clans", "edit", Form(name, tag, clanid: 2)));
        // Only the case of its own name changes, and a squadron must not collide with itself.
        Assert.Null(await bob.Try("clans", "edit", Form("LARKS", "LK", clanid: 2)));
    }

    /// <summary>
    /// Whole strings are compared, so "Sam" and "Sa" differ. The last pair ends in half a surrogate
    /// pair, which is not valid text but must not throw or spoil the match.
    /// </summary>
    [Theory]
    [InlineData("AIex", "Alex", true)]
    [InlineData("A1EX", "alex", true)]
    [InlineData("0SCAR", "Oscar", true)]
    [InlineData("Sarn", "Sam", true)]
    [InlineData("\u0410\u0412\u0421", "ABC", true)]
    [InlineData("\u041d\u0415\u0425\u0410\u0421\u041e\u0420", "HEXACOP", true)]
    [InlineData("\u0391\u0392\u0395", "ABE", true)]
    [InlineData("Alexa", "Alex", false)]
    [InlineData("Oleg", "Olga", false)]
    [InlineData("\u0418\u0432\u0430\u043d", "Ivan", false)]
    [InlineData("Sam", "Sa", false)]
    [InlineData("Sam\ud800", "Sarn\ud800", true)]
    public void Names_that_pass_for_each_other_share_a_skeleton_with_or_without_the_systems_library(
        string one, string other, bool same)
    {
        // Without this check, a Linux machine lacking the library could pass on the table alone.
        if (OperatingSystem.IsLinux())
            Assert.True(Confusables.HasSystemLibrary);
        Assert.Equal(same, Names.Skeleton(one) == Names.Skeleton(other));
        Assert.Equal(same, Names.Skeleton(one, Confusables.TableSkeleton) == Names.Skeleton(other, Confusables.TableSkeleton));
    }

    [Fact]
    public async Task Pilots_squadrons_and_tags_share_one_set_of_names_that_look_alike()
    {
        var (alex, ann) = (await Pilot("Alex"), await Pilot("Ann"));
        foreach (var name in new[] { "ABC", "HEXACOP", "Oscar", "Sam" })
            await Pilot(name);
        Assert.Null(await alex.Try("clans", "createjoin", Form(name: "Hawks", tag: "HWK")));

        var newcomer = Stranger();
        newcomer.Password = "x";
        string[] lookalikes =
        [
            "AIex", "0scar", "Sarn", "\u0410\u0412\u0421", "\u041d\u0415\u0425\u0410\u0421\u041e\u0420", "HAWKS", "hwk",
        ];
        foreach (var name in lookalikes)
            Assert.Equal(Taken, await newcomer.Try("usuarios", "register", new { username = name, email = "a@b.cd" }));
        Assert.Equal("taken", await ann.Try("usuarios", "changename", new { newname = "A1ex" }));
        // The kinds are crossed on purpose: a tag against a squadron's name, a name against a tag,
        // and a squadron against a pilot.
        Assert.Equal("taken", await ann.Try("clans", "createjoin", Form(name: "Larks", tag: "HAWKS")));
        Assert.Equal("taken", await ann.Try("clans", "createjoin", Form(name: "HWK", tag: "")));
        Assert.Equal("taken", await ann.Try("clans", "createjoin", Form(name: "Sarn", tag: "")));

        foreach (var name in new[] { "Alexa", "Oleg", "\u0418\u0432\u0430\u043d", "Hawkeye" })
            Assert.Null(await newcomer.Try("usuarios", "register", new { username = name, email = "a@b.cd" }));
        Assert.Null(await ann.Try("clans", "createjoin", Form(name: "Larks", tag: "LRK")));
        // Its own name may serve as its tag. The number is 2 because the refused foundings used
        // none up.
        Assert.Null(await ann.Try("clans", "edit", Form(name: "Larks", tag: "LARKS", clanid: 2)));
    }

    /// <summary>
    /// The default clanid of 0 serves for founding; an edit must pass the squadron's number.
    /// </summary>
    private static object Form(string name, string tag, int clanid = 0) =>
        new { sqname = name, url = "-", minrank = 1, isopen = 1, desc = "", tag, clanid };
}
