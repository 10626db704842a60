namespace Aerovant.Game;

/// <summary>A card about one pilot of the statistics table, shown in the table's place until it is closed.</summary>
public sealed class PilotInfoPopup : Component
{
    public Label lbName = null!;
    public Label lbRank = null!;
    public Label lbClan = null!;
    public Picture insignia = null!;

    private DrawStatsScript? table;

    public void Display(DrawStatsScript from, string name, string clanName, int rank, int userId)
    {
        table = from;
        (lbName.Text, lbClan.Text, lbRank.Text) = (name, clanName, $"{Ranks.getRankName(rank)} ({rank})");
        insignia.Texture = Ranks.getRankTexture(rank);
        table.Display(false);
    }

    public void Close()
    {
        Node.Destroy();
        table?.Display(true);
    }

    protected override void OnUpdate()
    {
        if (MyInputManager.IsBackPressed() || MyInputManager.selectPressed())
            Close();
    }
}
