namespace Aerovant.Game;

/// <summary>One tank, horse or motorbike as the hangar shows it. Id 0 is an empty record.</summary>
public sealed class TankInfo : HangarItem
{
    public TankInfo(IAirplaneSelection? menu, int id, string name, string type)
        : base(menu, id, name)
    {
        UpdateCharacteristics();
        (price, minRank, this.type) = (characteristics.price, characteristics.minRankId, type);
    }

    public tanklist characteristics { get; private set; } = new();

    public string type { get; }

    public override bool bought => characteristics.bought;

    public int idtanks => characteristics.id;

    public int tanktype => characteristics.tanktype;

    protected override void ReadRow()
    {
        if (index != 0)
            characteristics = SmartFoxManager.findTankIndex(index);
    }
}
