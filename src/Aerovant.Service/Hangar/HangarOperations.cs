/*
 * Answers the hangar list and the shop. A purchase or upgrade picks the item by the id in the
 * body, lets Ownership check the rules, charge the savings and record the result, then replies
 * with a receipt. Bombs involve neither an id nor Ownership and are charged here. Airplanes are
 * looked up on each call because they depend on the pilot's room and side, while tanks and the
 * pilot item are built once and shared by all callers.
 */
namespace Aerovant.Service;

/// <summary>The hangar list and the shop.</summary>
internal sealed class HangarOperations(Ownership ownership, AccountStore accounts, RoomBoard rooms, ServiceSettings settings)
    : IOperations
{
    private const int BombPrice = 50;

    /// <summary>
    /// The setting is read once, so the ranks of ground vehicles stay as they are for the life of
    /// this object.
    /// </summary>
    private readonly Item[] tanks = Catalogue.Tanks(settings.SellsGroundEquipment);
    private readonly Item[] pilots = [Catalogue.Pilot()];

    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/usuarios", "hangar", call => List(call.Pilot)),
        Operation.At("/v1/user/hangar", Access.Host, call => List(accounts.Get(call.Number("userid")))),
        Operation.Of("/usuarios", "purchasebomb", BuyBomb),
        Operation.Of("/aviones", "buy", call => Buy(call, Pick(AirplanesOf(call.Pilot), call, "idaviones"), "idaviones")),
        Operation.Of(
            "/aviones", "buycharacteristic", call => Upgrade(call, Pick(AirplanesOf(call.Pilot), call, "idaviones"), "avion")),
        Operation.Of("/avionespaints", "buy", BuyPaint),
        Operation.Of("/tanks", "buy", call => Buy(call, Pick(tanks, call, "idtanks"), "idtank")),
        Operation.Of("/tanks", "buycharacteristic", call => Upgrade(call, Pick(tanks, call, "idtanks"), "tank")),
        Operation.Of("/pilots", "buycharacteristic", call => Upgrade(call, Pick(pilots, call, "idpilots"), "pilot")),
    ];

    /// <summary>
    /// The hangar as its owner sees it. A room's host asks for the same list, to spawn a pilot only what he owns, with the
    /// upgrades that he has bought.
    /// </summary>
    private object List(Account pilot)
    {
        object Rows(Item[] items) => Array.ConvertAll(items, item => ownership.Describe(pilot, item));

        var airplanes = AirplanesOf(pilot);
        return new
        {
            error = false,
            aviones = Rows(airplanes),
            tanks = Rows(tanks),
            pilots = Rows(pilots),
            paints = airplanes.SelectMany(airplane => PaintRows(pilot, airplane)).ToList(),
        };
    }

    /// <summary>What the pilot's room, and his side in it, let him fly besides what he has bought.</summary>
    private Item[] AirplanesOf(Account pilot) =>
        rooms.RoomOf(pilot.Id) is { } room ? Catalogue.AirplanesFor(room.Mode, room.Seats[pilot.Id].Team) : Catalogue.Airplanes;

    /// <summary>
    /// The index follows the catalogue's order, which also sets the price: of three paints the
    /// first is issued and free, the second costs 300 and the third 600.
    /// </summary>
    private IEnumerable<object> PaintRows(Account pilot, Item airplane) =>
        airplane.Paints.Select((paint, index) => new
        {
            id = paint.Id,
            idavion = airplane.Id,
            subpaint = index,
            paintname = paint.Name,
            price = paint.Price,
            minrankid = paint.MinRank,
            defaultpaint = paint.IsIssued ? 1 : 0,
            bought = ownership.Owns(pilot, paint),
        });

    /// <summary>
    /// The airplane must be owned first, and an issued one passes. The paint is then sought only
    /// among that airplane's own, so the id of another's paint is refused as not found.
    /// </summary>
    private object BuyPaint(Call call)
    {
        var airplane = Pick(AirplanesOf(call.Pilot), call, "idaviones");
        Refusal.Unless(ownership.Owns(call.Pilot, airplane), "You do not own that airplane.");
        return Buy(call, Pick(airplane.Paints, call, "idpaint"), "idpaint");
    }

    private object BuyBomb(Call call)
    {
        accounts.Charge(call.Pilot, BombPrice);
        return Receipt(call, "bombs", 1);
    }

    private object Buy(Call call, Item item, string replyKey)
    {
        ownership.Buy(call.Pilot, item);
        return Receipt(call, replyKey, item.Id);
    }

    /// <summary>
    /// The item is described after the upgrade, so the receipt carries the new level.
    /// </summary>
    private object Upgrade(Call call, Item item, string replyKey)
    {
        ownership.Upgrade(call.Pilot, item, call.Text("characteristic"));
        return Receipt(call, replyKey, ownership.Describe(call.Pilot, item));
    }

    /// <summary>
    /// A missing or non-integer id is refused by Number, an unknown one as not found.
    /// </summary>
    private static Item Pick(Item[] items, Call call, string key) =>
        Array.Find(items, item => item.Id == call.Number(key)) ?? throw new Refusal(Refusal.NotFound);

    private static Dictionary<string, object> Receipt(Call call, string key, object value) =>
        new() { ["error"] = false, ["savings"] = call.Pilot.Savings, [key] = value };
}
