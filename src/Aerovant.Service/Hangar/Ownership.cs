/*
 * Keeps what pilots have bought in two tables: purchases for items, upgrades for the level reached
 * in a characteristic. Issued items count as owned without a row. Buy and Upgrade make their own
 * checks before they charge and write only after the charge, so a refused pilot gets nothing
 * recorded.
 */
namespace Aerovant.Service;

/// <summary>What a pilot owns of the catalogue, and the rules of buying more.</summary>
internal sealed class Ownership(Database db, AccountStore accounts)
{
    public bool Owns(Account pilot, Item item) =>
        item.IsIssued
            || db.First<bool>("SELECT 1 FROM purchases WHERE UserId = @user AND Kind = @Kind AND ItemId = @Id", Key(pilot, item));

    public void Buy(Account pilot, Item item)
    {
        Refusal.Unless(!Owns(pilot, item), Refusal.Already);
        Refusal.Unless(pilot.Rank >= item.MinRank, "Your rank is too low.");
        accounts.Charge(pilot, item.Price);
        db.Execute("INSERT INTO purchases VALUES (@user, @Kind, @Id)", Key(pilot, item));
    }

    public void Upgrade(Account pilot, Item item, string name)
    {
        var characteristic = Array.Find(item.Characteristics, candidate => candidate.Name == name)
            ?? throw new Refusal(Refusal.NotFound);
        var level = Levels(pilot, item)[name];
        Refusal.Unless(Owns(pilot, item), "You do not own that.");
        Refusal.Unless(level < characteristic.Max, Refusal.Full);

        // A Sopwith Camel costs 1800 and its speed starts at level 2: 1800 / (8 - 2) is 300, times
        // 1.5 makes 450. The row then stores 3, the level reached and not the number of upgrades.
        accounts.Charge(pilot, Catalogue.UpgradePrice(item.Price, level, name));
        db.Execute(
            "INSERT OR REPLACE INTO upgrades VALUES (@user, @Kind, @Id, @name, @level + 1)",
            new { user = pilot.Id, item.Kind, item.Id, name, level });
    }

    /// <summary>
    /// The item as the hangar reads it: each characteristic is three keys, such as "minfuel", "maxfuel" and "fuel".
    /// </summary>
    public Dictionary<string, object> Describe(Account pilot, Item item)
    {
        var row = new Dictionary<string, object>
        {
            ["id"] = item.Id,
            ["name"] = item.Name,
            ["team"] = item.Side,
            ["price"] = item.Price,
            ["minRankId"] = item.MinRank,
            ["bought"] = Owns(pilot, item),
            ["addpower"] = item.AddPower,
            ["package"] = item.Package,
            ["tanktype"] = item.TankType,
            ["version"] = 1,
            ["invisible"] = item is { Kind: Item.Airplane, MinRank: > RankLadder.Highest },
        };

        var levels = Levels(pilot, item);
        foreach (var (name, min, max) in item.Characteristics)
            (row["min" + name], row["max" + name], row[name]) = (min, max, levels[name]);
        return row;
    }

    /// <summary>
    /// A characteristic without a row counts as 0 and is raised to its minimum; a stored level
    /// above the maximum is lowered to it. Each characteristic of the item gets an entry, so
    /// callers may index by name.
    /// </summary>
    private Dictionary<string, int> Levels(Account pilot, Item item)
    {
        var bought = db.All<(string, int)>(
            "SELECT Characteristic, Level FROM upgrades WHERE UserId = @user AND Kind = @Kind AND ItemId = @Id",
            Key(pilot, item)).ToDictionary();
        return item.Characteristics.ToDictionary(
            each => each.Name, each => Math.Clamp(bought.GetValueOrDefault(each.Name), each.Min, each.Max));
    }

    /// <summary>
    /// The property names must match the parameters in the SQL. Kind is needed because ids repeat
    /// across kinds: the Sopwith Camel and its first paint are both 4.
    /// </summary>
    private static object Key(Account pilot, Item item) => new { user = pilot.Id, item.Kind, item.Id };
}
