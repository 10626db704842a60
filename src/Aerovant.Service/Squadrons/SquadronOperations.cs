/*
 * Lets pilots search for squadrons, list their members, found one and edit one. Search and the
 * lookup by id share Rows, which shapes the answer. Create and Edit share ReadForm, which checks
 * the whole form before anything is written; Create then charges the founder and enlists him as
 * owner, while Edit first has SquadronStore confirm his rank. The statements need the open
 * transaction that Database demands, and a refusal on the way undoes the earlier steps.
 */
using System.Globalization;

namespace Aerovant.Service;

/// <summary>Finding, founding and editing squadrons.</summary>
internal sealed class SquadronOperations(
    Database db,
    AccountStore accounts,
    SquadronStore squadrons,
    SquadronDepartures departures,
    Profiles profiles,
    ServiceSettings settings)
    : IOperations
{
    private const int LongestTag = 8;
    private const int LongestDescription = 500;

    /// <summary>
    /// In "listbyid", Find gives null for an unknown id and OfType drops it, so such ids are
    /// missing from the answer rather than refused.
    /// </summary>
    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/clans", "list", Search),
        Operation.Of("/clans", "listbyid", call => Rows(call, call.Ids("search").Select(squadrons.Find).OfType<Squadron>())),
        Operation.Of("/clans", "members", ListMembers),
        Operation.Of("/clans", "createjoin", Create),
        Operation.Of("/clans", "edit", Edit),
    ];

    /// <summary>
    /// The pilot's own squadron comes first if it matches, then those with the most points over all
    /// weeks; one without points has a NULL sum, which SQLite sorts last here. Because instr is
    /// used and not LIKE, "%" and "_" are searched for literally.
    /// </summary>
    private object Search(Call call) =>
        Rows(call, db.All<Squadron>(
            """
            SELECT * FROM squadrons WHERE instr(lower(Name), lower(@text)) > 0
            ORDER BY Id = @SquadronId DESC, (SELECT SUM(Points) FROM squadron_weeks WHERE SquadronId = Id) DESC, Id LIMIT 50
            """,
            new { text = call.Text("search").Trim(), call.Pilot.SquadronId }));

    /// <summary>
    /// ToList runs the lookups of "listbyid" here, while the transaction is open; left lazy, they
    /// would run when the answer is written out.
    /// </summary>
    private static object Rows(Call call, IEnumerable<Squadron> found) => new
    {
        error = false,
        squadrons = found.Select(squadron => new
        {
            idclan = squadron.Id,
            clanname = squadron.Name,
            url = SquadronLogos.AddressOf(squadron, call),
            isopen = squadron.IsOpen,
            minrank = squadron.MinRank,
            description = squadron.Description,
            tag = squadron.Tag,
        }).ToList(),
    };

    private object ListMembers(Call call) => new
    {
        error = false,
        members = squadrons.Members(squadrons.Get(call.Number("clanid")).Id).ConvertAll(member => new
        {
            iduser = member.Id,
            name = member.Name,
            rankid = member.Rank,
            rankname = RankLadder.NameOf(member.Rank),
            clanrankid = member.SquadronRank,
            lastseen = profiles.DaysAway(member),
            donated = member.Donated,
            worldrank = profiles.WorldPlace(member),
        }),
    };

    private object Create(Call call)
    {
        // The form is checked while the founder is still in his old squadron, so that squadron's
        // name counts as taken even if his leaving would delete it.
        var (founder, form) = (call.Pilot, ReadForm(call, id: 0));
        // Checked before he leaves, so a founder who cannot pay keeps his squadron. Savings equal
        // to the price are enough.
        if (founder.Savings < settings.SquadronPrice)
        {
            var detail = settings.SquadronPrice.ToString(CultureInfo.InvariantCulture);
            return new { error = false, points = true, message = "SquadronCosts", detail };
        }

        // A founder still in a squadron leaves it as any pilot leaves, and its members hear who leads it now.
        if (founder.SquadronId != Account.NoSquadron)
            departures.Leave(founder);
        // The lookalike function in SQL is Names.LookAlikeKey, registered by Database, so the
        // stored keys match those that ReadForm compares.
        var id = db.First<int>(
            """
            INSERT INTO squadrons (Name, NameKey, Skeleton, Tag, TagKey, TagSkeleton, Description, MinRank, IsOpen)
            VALUES (@Name, lookalike(@Name), @Skeleton, @Tag, lookalike(@Tag), @TagSkeleton, @Description, @MinRank, @IsOpen)
            RETURNING Id
            """,
            form);
        accounts.Charge(founder, settings.SquadronPrice);
        // Enlist refuses a pilot who has a squadron, so it must follow the leaving above, and it
        // needs the new row's id.
        squadrons.Enlist(founder, id, Squadron.Owner);
        return new { error = false, points = false, clanid = id, savings = founder.Savings };
    }

    // The form's "url" is never read: a logo changes by upload alone.
    private void Edit(Call call) =>
        db.Execute(
            """
            UPDATE squadrons SET Name = @Name, NameKey = lookalike(@Name), Skeleton = @Skeleton, Tag = @Tag,
            TagKey = lookalike(@Tag), TagSkeleton = @TagSkeleton, Description = @Description, MinRank = @MinRank,
            IsOpen = @IsOpen WHERE Id = @Id
            """,
            ReadForm(call, squadrons.Commanded(call.Pilot, call.Number("clanid"), Squadron.Officer).Id));

    private Squadron ReadForm(Call call, int id)
    {
        var name = Names.CheckedName(call.Text("sqname"));
        var tag = call.Text("tag", LongestTag).Trim() is var typed and not "" ? Names.CheckedName(typed) : "";
        // Names are compared with names and tags with tags. An empty tag is left out, so many
        // squadrons can go without one, and the id keeps an edited squadron from clashing with
        // itself.
        var keys = new { name = Names.LookAlikeKey(name), tag = Names.LookAlikeKey(tag), id };
        Refusal.Unless(
            !db.First<bool>("SELECT 1 FROM squadrons WHERE (NameKey = @name OR (@tag <> '' AND TagKey = @tag)) AND Id <> @id", keys),
            Refusal.Taken);

        // A name or a tag stored before they were compared by their skeletons keeps working for as long as it is kept.
        var (skeleton, tagSkeleton) = (Names.Skeleton(name), Names.Skeleton(tag));
        // Null for a squadron being founded, so neither skeleton equals a stored one and both are
        // checked.
        var stored = squadrons.Find(id);
        Refusal.Unless(skeleton == stored?.Skeleton || !accounts.IsMistakenFor(skeleton, squadron: id), Refusal.Taken);
        Refusal.Unless(
            tagSkeleton == stored?.TagSkeleton || !accounts.IsMistakenFor(tagSkeleton, squadron: id), Refusal.Taken);
        // Logo is not set, and the UPDATE in Edit leaves that column alone. A minimum rank of 0
        // becomes 1, and one above the ladder becomes its highest.
        return new Squadron
        {
            Id = id,
            Name = name,
            Skeleton = skeleton,
            Tag = tag,
            TagSkeleton = tagSkeleton,
            Description = call.Text("desc", LongestDescription).Trim(),
            MinRank = Math.Clamp(call.Number("minrank"), 1, RankLadder.Highest),
            IsOpen = call.Number("isopen") != 0,
        };
    }
}
