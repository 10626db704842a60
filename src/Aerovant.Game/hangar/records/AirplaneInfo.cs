namespace Aerovant.Game;

/// <summary>One airplane as the hangar shows it.</summary>
public sealed class AirplaneInfo : HangarItem
{
    public AirplaneInfo(IAirplaneSelection menu, int id, string name, string type, bool old)
        : base(menu, id, name)
    {
        UpdateCharacteristics();
        (price, minRank, this.type, this.old) = (characteristics.price, characteristics.minRankId, type, old);
    }

    public avioneslist characteristics { get; private set; } = null!;

    /// <summary>Never empty: an airplane that the catalogue gives no paint has the one of its own id.</summary>
    public List<PaintInfo> paints { get; private set; } = [];

    public string type { get; }

    /// <summary>An airplane of the First World War in a room of the Second.</summary>
    public bool old { get; }

    public override bool bought => characteristics.bought;

    public int idaviones => characteristics.id;

    /// <summary>Above 0 for an airplane of the Second World War.</summary>
    public int addpower => characteristics.addpower;

    protected override void ReadRow()
    {
        characteristics = SmartFoxManager.findAirplaneIndex(index);
        paints = [.. (SmartFoxManager.airplanePaints ?? []).Where(row => row.idavion == index).Select(row => new PaintInfo(row))];
        if (paints.Count == 0)
            paints.Add(new PaintInfo(new paintlist { id = index, idavion = index, paintname = name, defaultpaint = 1 }));
    }
}
