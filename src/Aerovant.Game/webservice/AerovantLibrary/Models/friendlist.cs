/*
 * Holds one row of the accepted, pending or ignored list in FriendListRequest; the row itself does
 * not say which.
 */
namespace AerovantLibrary.Models;

/// <summary>One friend, friend request or ignored pilot.</summary>
public class friendlist
{
    public int rank { get; set; }
    public int iduser { get; set; }
    public string username { get; set; } = "";
    public string rankname { get; set; } = "";
    public int rankid { get; set; }
    public int clanid { get; set; }
    public string clanname { get; set; } = "";
}
