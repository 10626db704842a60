namespace AerovantLibrary.Requests;

/// <summary>The weekly squadron ranking and the state of its reward.</summary>
public class SquadWeeklyRequest : ActionReply<SquadWeeklyRequest>
{
    public List<squadrankinfo>? top10;
    public List<squadrankinfo>? myrank;
    public bool claim;
    public int timetoexpire;
    public int vaultavailable;
    public bool achievements;
    public bool claimed;
}
