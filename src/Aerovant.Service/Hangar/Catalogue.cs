namespace Aerovant.Service;

/// <summary>An upgradable characteristic and the levels between which it moves.</summary>
internal sealed record Characteristic(string Name, int Min, int Max);

/// <summary>Something in the hangar. Its price is also the base of its upgrade prices.</summary>
internal sealed record Item(string Kind, int Id, string Name, int Price, int MinRank, params Characteristic[] Characteristics)
{
    public const string Airplane = "airplane";
    public const string Tank = "tank";
    public const string Pilot = "pilot";
    public const string Paint = "paint";

    /// <summary>Owned by everyone from the start.</summary>
    public bool IsIssued { get; init; }

    public int Side { get; init; }

    /// <summary>The name of the model.</summary>
    public string Package { get; init; } = "";

    /// <summary>Extra engine power; above 0 it marks an airplane of the Second World War.</summary>
    public int AddPower { get; init; }

    /// <summary>What kind of ground vehicle it is: 0 a tank, 1 a horse, 2 a motorbike.</summary>
    public int TankType { get; init; }

    public Item[] Paints { get; init; } = [];
}

/// <summary>Everything that the hangar shows. A pilot earns about 300 points in ten minutes of flight.</summary>
internal static class Catalogue
{
    private const int Allied = 1;
    private const int Central = 2;
    private const int PaintPrice = 300;
    /// <summary>A new pilot's savings buy him the parachute and the pistol, with rounds to spare.</summary>
    private const int PilotUpgradeBase = 250;

    /// <summary>The hangar shows a rank above the highest as "available soon".</summary>
    private const int NotOnSale = RankLadder.Highest + 1;

    /// <summary>The mode of the atomic bomb, by its number in the game.</summary>
    private const int AtomicBombMode = 25;

    /// <summary>
    /// Sold to nobody. The fast raid hands it to one pilot; in the atomic-bomb mode it is every allied pilot's, with the one
    /// bomb that it carries there. Its hit points are the room's, so its protection is not for sale either.
    /// </summary>
    private static readonly Item HeavyBomber = Unimproved(
        Airplane(61, "Lancaster", "preLancaster", Allied, 20000, NotOnSale, power: 10, start: 2, top: 5, bombs: (1, 1),
            (61, "Day Raider"), (71, "Night Raider")),
        "prot");

    public static readonly Item[] Airplanes =
    [
        Airplane(0, "Airco DH2", "preAircoDH2", Allied, 1000, rank: 1, power: 0, start: 1, top: 4, bombs: (1, 2),
            (0, "Linen"), (100, "Khaki Drab"), (101, "Night Patrol")) with { IsIssued = true },
        Airplane(4, "Sopwith Camel", "preSopwithCamel", Allied, 1800, rank: 1, power: 0, start: 2, top: 6, bombs: (1, 4),
            (4, "Service Drab"), (104, "Red Nose")),
        Airplane(9, "Fokker Dr.1", "preFokkerDr1", Allied, 4000, rank: 4, power: 0, start: 3, top: 7, bombs: (1, 2),
            (9, "Captured"), (109, "Scarlet")),
        Airplane(2, "Fokker E.III", "preFokkerEIII", Central, 1000, rank: 1, power: 0, start: 1, top: 4, bombs: (1, 2),
            (2, "Field Beige"), (102, "Forest Green")) with { IsIssued = true },
        Airplane(5, "Albatros D.V", "preAlbatrosDV", Central, 1800, rank: 1, power: 0, start: 2, top: 6, bombs: (1, 2),
            (5, "Varnished Ply"), (105, "Bavarian Blue")),
        Airplane(7, "Halberstadt CL.II", "preHalberstadtCLII", Central, 4000, rank: 4, power: 0, start: 3, top: 7, bombs: (2, 4),
            (7, "Lozenge"), (107, "Flame")),
        Airplane(47, "Spitfire", "preSpitfire", Allied, 2500, rank: 1, power: 30, start: 1, top: 5, bombs: (1, 2),
            (47, "Temperate"), (147, "Desert")) with { IsIssued = true },
        Airplane(49, "P-51 Mustang", "preMustang", Allied, 7000, rank: 8, power: 40, start: 3, top: 7, bombs: (2, 4),
            (49, "Bare Metal"), (149, "Red Tail")),
        Airplane(48, "Bf 109", "preBf109", Central, 2500, rank: 1, power: 30, start: 1, top: 5, bombs: (1, 2),
            (48, "Yellow Nose"), (148, "Desert")) with { IsIssued = true },
        Airplane(50, "Fw 190", "preFw190", Central, 7000, rank: 8, power: 40, start: 3, top: 7, bombs: (2, 4),
            (50, "Grey Mottle"), (150, "Winter")),
        Airplane(60, "Me 163", "preMe163", Central, 20000, NotOnSale, power: 60, start: 4, top: 7, bombs: (1, 1),
            (60, "Splinter"), (70, "Crimson")),
        HeavyBomber,
    ];

    private static readonly Item[] AirplanesWithTheAtomicBomber =
        [.. Airplanes.Select(airplane => airplane == HeavyBomber ? airplane with { IsIssued = true, MinRank = 1 } : airplane)];

    /// <summary>The airplanes as a pilot seated on that side of a room of that mode has them, or outside any room.</summary>
    public static Item[] AirplanesFor(int? mode, char? team) =>
        mode == AtomicBombMode && team == 'a' ? AirplanesWithTheAtomicBomber : Airplanes;

    private const int Horse = 1;
    private const int Motorbike = 2;

    /// <summary>
    /// The ground vehicles. First World War rooms show the ids below 3; a tank costs about three rounds' points, a horse two
    /// and a motorbike between.
    /// </summary>
    public static Item[] Tanks(bool onSale) =>
    [
        Tank(1, "Mark IV", "preTankMarkIV", Allied, price: 1500, rank: onSale ? 1 : NotOnSale),
        Tank(2, "A7V", "preTankA7V", Central, price: 1500, rank: onSale ? 1 : NotOnSale),
        Tank(3, "Sherman", "preTankSherman", Allied, price: 2500, rank: onSale ? 3 : NotOnSale),
        Tank(4, "Panzer IV", "preTankPanzerIV", Central, price: 2500, rank: onSale ? 3 : NotOnSale),
        Mount(13, "Cavalry Horse", "preHorseBrown", Allied, price: 600, rank: onSale ? 1 : NotOnSale, Horse),
        Mount(14, "Palomino", "preHorsePalomino", Central, price: 600, rank: onSale ? 1 : NotOnSale, Horse),
        Mount(15, "Despatch Motorbike", "preBikeSolo", Allied, price: 900, rank: onSale ? 1 : NotOnSale, Motorbike),
        Mount(16, "Sidecar Motorbike", "preBikeSidecar", Central, price: 1200, rank: onSale ? 2 : NotOnSale, Motorbike),
    ];

    public static Item Pilot() =>
        new(
            Item.Pilot,
            1,
            "Pilot",
            PilotUpgradeBase,
            1,
            new("parachute", 0, 1),
            new("weapon", 0, 1),
            new("arm", 1, 5))
        {
            IsIssued = true,
        };

    /// <summary>What it costs to go up from a level. The hangar screen quotes the same figure before it asks.</summary>
    public static int UpgradePrice(int itemPrice, int level, string characteristic)
    {
        if (level == 0)
            return itemPrice;

        var share = MathF.Round((float)itemPrice / Math.Clamp(8 - level, 1, 7));
        return (int)MathF.Round(share * characteristic switch { "prot" => 4, "bomb" or "speed" => 1.5f, _ => 1 });
    }

    private static Item Airplane(
        int id, string name, string package, int side, int price, int rank, int power, int start, int top,
        (int Min, int Max) bombs, params (int Id, string Name)[] paints) =>
        new(Item.Airplane, id, name, price, rank,
            new("speed", start, top), new("man", start, top), new("arm", start, top), new("fuel", start, top),
            new("bomb", bombs.Min, bombs.Max), new("dis", start, Math.Min(top - 1, 5)), new("prot", start, Math.Min(top - 1, 5)))
        {
            Side = side,
            Package = package,
            AddPower = power,
            Paints =
            [
                .. paints.Select(
                    (paint, index) =>
                        new Item(Item.Paint, paint.Id, paint.Name, PaintPrice * index, 1) { IsIssued = index == 0 }),
            ],
        };

    private static Item Unimproved(Item item, string characteristic) => item with
    {
        Characteristics = [.. item.Characteristics.Select(each => each.Name == characteristic ? each with { Max = each.Min } : each)],
    };

    // A tank spawns with its speed, handling, gun and range from these levels; it burns no fuel, so none is sold.
    private static Item Tank(int id, string name, string package, int side, int price, int rank) =>
        new(Item.Tank, id, name, price, rank,
            new("speed", 1, 5), new("man", 1, 3), new("damage", 1, 5), new("reload", 1, 4), new("distance", 1, 5))
        {
            Side = side,
            Package = package,
        };

    // A horse or a motorbike rides as its template makes it and its rider fights with the pilot's own pistol, so nothing of
    // it is for sale beyond the mount itself.
    private static Item Mount(int id, string name, string package, int side, int price, int rank, int kind) =>
        new(Item.Tank, id, name, price, rank) { Side = side, Package = package, TankType = kind };
}
