namespace Aerovant.Game;

/// <summary>How a client describes its player to the room's host. It travels as 496 raw bytes, in this order.</summary>
public struct UserDataStruct
{
    public int PlayerId;
    public WireText<Slots.Sixteen> Name;
    public int UserId;
    public WireText<Slots.ThirtyTwo> Clan;
    public int Rank;
    public byte Team;
    public WireText<Slots.Eight> Tag;
    public WireText<Slots.Four> Lang;
    public WireText<Slots.Sixteen> GameVersion;
    public WireText<Slots.Sixteen> Platform;

    /// <summary>The client's own opinion, which the host does not ask for.</summary>
    public NetBool Admin;
    public int CurrentPoints;
    public int RequiredPoints;
    public int Savings;
    public int ClanId;
    public WireText<Slots.Sixteen> Playfab;
}
