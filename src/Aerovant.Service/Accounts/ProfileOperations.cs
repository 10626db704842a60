/*
 * Handles a pilot's requests about accounts: lookups, renaming, address changes, push tokens and
 * video points. Operations binds a path and an action name to a handler, which reads its arguments
 * from the Call, rejects bad requests through Refusal and answers with an object for the game.
 * Name and address changes first validate the text, then check that nobody else holds it, then
 * check the waiting time, and only then write.
 */
namespace Aerovant.Service;

/// <summary>Looking pilots up, changing one's name and address, and the small things that hang on an account.</summary>
internal sealed class ProfileOperations(Database db, AccountStore accounts, Profiles profiles, ServiceSettings settings)
    : IOperations
{
    /// <summary>
    /// Name and address share this length but have separate timestamps, so changing one does not
    /// delay the other.
    /// </summary>
    private const int ChangeIntervalSeconds = 24 * 3600;
    private const int LongestPushToken = 4096;

    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/usuarios", "pilotinfo", DescribePilot),
        Operation.Of("/usuarios", "search", Search),
        Operation.Of("/usuarios", "changename", ChangeName),
        Operation.Of("/usuarios", "changeemail", ChangeEmail),
        Operation.Of("/usuarios", "registerpush", RegisterPush),
        Operation.Of("/usuarios", "boughtpoints", CreditVideo),
        Operation.Of("/discords", "scope", _ => new { error = false, name = settings.CommunityLink }),
    ];

    /// <summary>
    /// The profile is that of the pilot asked for, while pendingFriends counts the unaccepted
    /// requests addressed to the caller.
    /// </summary>
    private object DescribePilot(Call call) => new
    {
        error = false,
        pilot = profiles.Describe(accounts.Get(call.Number("searchid"))),
        pendingFriends = db.First<int>("SELECT COUNT(*) FROM friends WHERE OtherId = @Id AND NOT Accepted", call.Pilot),
        up = false,
    };

    private object Search(Call call)
    {
        // The text is matched literally by instr, so % and _ are no wildcards. An empty text is
        // found at position 1 of any name, so it lists the 50 highest-ranked pilots.
        var found = db.All<Account>(
            "SELECT * FROM accounts WHERE instr(lower(Name), lower(@text)) > 0 ORDER BY Rank DESC, Points DESC, Id LIMIT 50",
            new { text = call.Text("search").Trim() });
        return new { error = false, pilot = found.ConvertAll(profiles.Describe) };
    }

    private object ChangeName(Call call)
    {
        var name = Names.CheckedName(call.Text("newname"));
        var skeleton = Names.Skeleton(name);
        // An empty list of owners passes, and so does one holding just the caller, who may thus
        // change the capitals of their own name. The skeleton check leaves the caller out for the
        // same reason.
        Refusal.Unless(
            accounts.Named(name).TrueForAll(owner => owner.Id == call.Pilot.Id)
            && !accounts.IsMistakenFor(skeleton, pilot: call.Pilot.Id),
            Refusal.Taken);
        Refusal.Unless(db.Now - call.Pilot.NameChanged >= ChangeIntervalSeconds, Refusal.TooSoon);
        // The key and the skeleton must change together with the name, or later checks for taken
        // names would compare against the old one.
        accounts.Change(
            call.Pilot,
            pilot => (pilot.Name, pilot.NameKey, pilot.Skeleton, pilot.NameChanged) =
                (name, Names.LookAlikeKey(name), skeleton, db.Now));
        return new { error = false, name };
    }

    private object ChangeEmail(Call call)
    {
        var email = Names.CheckedEmail(call.Text("newemail"));
        Refusal.Unless(accounts.WithEmail(email).TrueForAll(owner => owner.Id == call.Pilot.Id), Refusal.Taken);
        Refusal.Unless(db.Now - call.Pilot.EmailChanged >= ChangeIntervalSeconds, Refusal.TooSoon);
        accounts.Change(call.Pilot, pilot => (pilot.Email, pilot.EmailChanged) = (email, db.Now));
        return new { error = false, email };
    }

    private void RegisterPush(Call call) =>
        db.Execute(
            "INSERT OR REPLACE INTO push_tokens VALUES (@Id, @device, @token)",
            new { call.Pilot.Id, device = call.Text("hwid"), token = call.Text("pushtoken", LongestPushToken) });

    private object CreditVideo(Call call)
    {
        Refusal.Unless(settings.VideoPoints > 0, "This service gives no points for videos.");
        // Another receipt is not refused: it credits 0 points, and the reply says so.
        var points = call.Text("receipt") == "videopoints" ? settings.VideoPoints : 0;
        accounts.Credit(call.Pilot, points);
        return new { error = false, points };
    }
}
