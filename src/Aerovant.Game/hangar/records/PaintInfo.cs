namespace Aerovant.Game;

/// <summary>One paint of one airplane. The default paint always counts as owned.</summary>
public sealed class PaintInfo(paintlist row)
{
    public int idPaint => row.id;

    public int idAvion => row.idavion;

    public string paintName => row.paintname;

    public int price => row.price;

    public int requiredRank => row.minrankid;

    public bool defaultPaint => row.defaultpaint == 1;

    public bool bought => defaultPaint || row.bought;
}
