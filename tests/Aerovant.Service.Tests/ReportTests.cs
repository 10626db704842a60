/*
 * Checks what is kept when one pilot reports another: the excerpt that the service draws from its
 * own record of the chat, and how many reports of the same pilot it keeps. The tests send chat and
 * reports through the game's calls, then Reports reads the stored rows straight from the database,
 * because the answer to the reporter does not tell whether a report was kept.
 */
using Microsoft.Data.Sqlite;

namespace Aerovant.Service.Tests;

public sealed class ReportTests : ServiceTest
{
    [Fact]
    public async Task A_report_quotes_the_rooms_chat_as_its_host_passed_it_on_and_not_the_reporters_word()
    {
        var (ann, bob, cy) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Cy"));
        var host = Host();
        var room = await Fly(host, ann, bob);
        await host.Post("/v2/game/chat", new
        {
            roomid = room,
            lines = new object[]
            {
                new { userid = ann.Id, team = "", langs = new[] { "en", "de" }, message = new[] { "you fly like a brick", "Ziegel" } },
                new { userid = ann.Id, team = "a", langs = new[] { "en" }, message = new[] { "bob is mine" } },
                new { userid = bob.Id, team = "b", langs = new[] { "en" }, message = new[] { "left, Ann" } },
                new { userid = cy.Id, team = "", langs = new[] { "en" }, message = new[] { "from outside the room" } },
                new { userid = bob.Id, team = "", langs = new[] { new string('e', 100) }, message = new[] { "odd language" } },
            },
        });

        var invented = "Ann>something she never said\n";
        await bob.Act("public_chat", "report", new { reportedUser = ann.Id, reason = "rude", chat = invented });

        // Kept are the English wording of Ann's open line and Bob's line to team b. Left out are
        // the German wording, Ann's line to team a, Cy's line, since he is not in the room, the
        // line with a 100-letter language, and the text that Bob sent along.
        Assert.Equal([(bob.Id, ann.Id, "rude", "Ann>you fly like a brick\nBob>left, Ann\n")], Reports());
    }

    [Fact]
    public async Task Away_from_a_room_a_report_quotes_the_lobby_in_the_reporters_language()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        await ann.Act("public_chat", "send", new { clanid = -1, lang = "en", message = "hello all" });
        await ann.Act("public_chat", "multisend", new { clanid = -1, langs = new[] { "de" }, message = new[] { "hallo" } });

        await bob.Act("public_chat", "report", new { reportedUser = ann.Id, reason = "", chat = "" });

        // The German "hallo" is missing because Bob reads English here, and the empty chat that he
        // sent does not matter.
        Assert.Equal([(bob.Id, ann.Id, "", "Ann>hello all\n")], Reports());
    }

    /// <summary>Each is answered as received, so that the game closes its report window, but one alone is kept.</summary>
    [Fact]
    public async Task A_pilot_reports_another_once_a_day_however_many_reports_he_sends_at_once()
    {
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        var report = new { reportedUser = ann.Id, reason = "spam", chat = "" };

        var first = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => bob.Try("public_chat", "report", report)));
        Clock.Advance(TimeSpan.FromHours(23));
        var later = await bob.Try("public_chat", "report", report);
        var ofAnother = await ann.Try("public_chat", "report", new { reportedUser = bob.Id, reason = "", chat = "" });
        // This makes 24.01 hours since the first report but barely one since the repeat, so the
        // day is counted from the report that was kept and not from the ignored one.
        Clock.Advance(TimeSpan.FromHours(1.01));
        var nextDay = await bob.Try("public_chat", "report", report);

        Assert.Equal((20, null, null, null), (first.Count(refusal => refusal is null), later, ofAnother, nextDay));
        // Kept are one of the twenty, Ann's report of Bob, which is a pair of its own, and Bob's
        // on the next day.
        Assert.Equal(3, Reports().Count);
    }

    private List<(int Reporter, int Reported, string Reason, string Excerpt)> Reports()
    {
        // The service still has this file open, so the test only reads it, and without pooling the
        // file is let go as soon as the connection is disposed.
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "service.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = "SELECT UserId, ReportedId, Reason, Excerpt FROM reports ORDER BY Id";
        using var rows = query.ExecuteReader();
        var reports = new List<(int, int, string, string)>();
        while (rows.Read())
            reports.Add((rows.GetInt32(0), rows.GetInt32(1), rows.GetString(2), rows.GetString(3)));
        return reports;
    }
}
