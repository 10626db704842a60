namespace Aerovant.Service;

/// <summary>The start of a chat session, its history, and reports. Visitors may read the world channel.</summary>
internal sealed class ChatOperations(
    Database db,
    ChatHistory history,
    AccountStore accounts,
    SquadronStore squadrons,
    AchievementBook achievements,
    RoomBoard rooms,
    ChatAllowance allowance,
    ServiceSettings settings) : IOperations
{
    public const int LongestLine = 500;
    public const int LongestLanguageCode = 8;

    /// <summary>The longest mark that a game may put on a line.</summary>
    public const int LongestTag = 32;

    private const int LongestExcerpt = 16 * 1024;
    private const int DaySeconds = 24 * 3600;

    private static readonly MessageType[] AllTypes = Enum.GetValues<MessageType>();
    private static readonly Account Visitor = new() { Rank = 1, SquadronId = Account.NoSquadron };

    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/public_chat", "startchat", Start, Access.PilotOrVisitor),
        Operation.Of("/public_chat", "list", List, Access.PilotOrVisitor),
        Operation.Of(
            "/public_chat",
            "send",
            call => Store(call, [call.Text("lang", LongestLanguageCode)], [call.Text("message", LongestLine)])),
        Operation.Of(
            "/public_chat",
            "multisend",
            call => Store(call, call.Texts("langs", LongestLanguageCode), call.Texts("message", LongestLine))),
        Operation.Of("/public_chat", "report", Report),
    ];

    private object Start(Call call)
    {
        var pilot = call.Caller ?? Visitor;
        var squadron = squadrons.Find(pilot.SquadronId);
        return new
        {
            error = false,
            userid = pilot.Id,

            // The game asks for the history after these positions, and each read is capped, so they start before the first row.
            chatid = 0,
            clanchatid = 0,
            banned = settings.IsBanned(pilot.Id),
            chatenabled = settings.MayChat(pilot.Id),
            admin = settings.Administrators.Contains(pilot.Id),
            rankid = pilot.Rank,
            points = pilot.Points,
            requiredpoints = RankLadder.PointsToLeave(pilot.Rank),
            savings = pilot.Savings,
            maxmission = achievements.MaxMission(pilot),
            ww1level = settings.SecondWarRank,
            clanid = pilot.SquadronId,
            clanname = squadron?.Name ?? "",
            squaddesc = squadron?.Description ?? "",
            squadtag = squadron?.Tag ?? "",
            squadurl = SquadronLogos.AddressOf(squadron, call),
            vaultavailable = pilot.Vault,
            totalvaultprovided = pilot.Donated,
            translation = settings.Translation,
            listtranslation = settings.SquadronLanguages,
        };
    }

    private object List(Call call)
    {
        var reader = call.Caller ?? Visitor;
        List<ChatHistory.Row> Read(int channel, IEnumerable<MessageType> types, string bound) =>
            history.Read(channel, types, call.Number(bound), reader.Id, call.Text("lang"));

        // Requests are read apart from the other notices, so that a run of those cannot push one out.
        MessageType[] requests = [MessageType.FriendRequest, MessageType.Invitation];
        List<ChatHistory.Row> rows =
        [
            .. Read(ChatHistory.World, [MessageType.Line], "upTo"),
            .. Read(ChatHistory.World, requests, "statusUpTo"),
            .. Read(ChatHistory.World, AllTypes.Except([MessageType.Line, .. requests]), "statusUpTo"),
        ];
        if (reader.SquadronId != Account.NoSquadron)
            rows.AddRange(Read(reader.SquadronId, AllTypes.Except([MessageType.JoinRequest]), "clanUpTo"));
        if (reader.SquadronRank >= Squadron.Officer)
            rows.AddRange(Read(reader.SquadronId, [MessageType.JoinRequest], "clanStatusUpTo"));

        var ignores = db.All<int>("SELECT OtherId FROM ignores WHERE UserId = @Id", reader);
        return new { error = false, chats = rows.OrderBy(row => row.id), ignores };
    }

    /// <summary>
    /// Stores a line in one or more languages, within the allowance that the same account's lines on the relay draw on.
    /// What fits is kept, and the reply says when some of it was not.
    /// </summary>
    private object Store(Call call, string[] languages, string[] texts)
    {
        var channel = call.Number("clanid");
        Refusal.Unless(settings.MayChat(call.Pilot.Id), "You may not chat for now.");
        Refusal.Unless(channel == ChatHistory.World || channel == call.Pilot.SquadronId, Refusal.NotAllowed);
        Refusal.Unless(languages.Length == texts.Length, "Each text needs its language.");
        var codes = Array.ConvertAll(languages, ChatLanguages.CodeOf);
        Refusal.Unless(Array.TrueForAll(codes, code => code is not null), ChatLanguages.Unknown);

        var tag = call.Text("tag", LongestTag);
        var isHeldBack = false;
        foreach (var (language, text) in codes.Zip(texts).DistinctBy(version => version.First))
        {
            if (allowance.Take(ChatAllowance.Way.History, call.Pilot.Id, MessageType.Line, language, text))
                history.Say(channel, call.Pilot, text, language!, tag);
            else
                isHeldBack = true;
        }

        return isHeldBack ? new { error = true, message = Refusal.TooSoon } : Operation.Done;
    }

    /// <summary>
    /// One report a day of one pilot by another. The excerpt is the chat that the reporter was shown, as the service heard it:
    /// his room's while he holds a seat in one, else the world's and his squadron's, in his language. Whatever his game sends
    /// as the excerpt is not kept.
    /// </summary>
    /// <remarks>
    /// A report sent again within the day is answered as the first was, since that one is on file: the game keeps its report
    /// window open after a refusal, and a pilot who reports the same nuisance twice would be left pressing Send for nothing.
    /// </remarks>
    private void Report(Call call)
    {
        var (reporter, reported) = (call.Pilot, accounts.Get(call.Number("reportedUser")));
        var reason = call.Text("reason", LongestLine);
        if (db.First<int>(
            "SELECT COUNT(*) FROM reports WHERE UserId = @reporter AND ReportedId = @reported AND Sent > @since",
            new { reporter = reporter.Id, reported = reported.Id, since = db.Now - DaySeconds }) > 0)
            return;

        var language = call.Text("lang", LongestLanguageCode);
        var lines = rooms.RoomOf(reporter.Id) is { } room
            ? room.Chat.SeenBy(room.Seats[reporter.Id].Team, language)
            : history.Lines([ChatHistory.World, reporter.SquadronId], language, RoomChat.KeptLines);
        var excerpt = string.Concat(lines.Select(line => line + "\n"));
        db.Execute(
            "INSERT INTO reports (UserId, ReportedId, Reason, Excerpt, Sent) VALUES (@Id, @reported, @reason, @excerpt, @Now)",
            new
            {
                reporter.Id,
                reported = reported.Id,
                reason,
                excerpt = excerpt[Math.Max(0, excerpt.Length - LongestExcerpt)..],
                db.Now,
            });
    }
}
