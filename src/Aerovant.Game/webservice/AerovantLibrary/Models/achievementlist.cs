/*
 * Carries one achievement as plain data inside AchievementListRequest. ReplyReader matches JSON
 * keys to these property names exactly, case included, so renaming a property leaves it at its
 * default.
 */
namespace AerovantLibrary.Models;

/// <summary>One achievement and the player's progress in it.</summary>
public class achievementlist
{
    public int id { get; set; }
    public int dependid { get; set; }
    public string achievementOf { get; set; } = "";
    public int counter { get; set; }
    public int maxcounter { get; set; }
    public string shortmessage { get; set; } = "";
    public string longmessage { get; set; } = "";
    public int coins { get; set; }
    public int hidden { get; set; }
    public string img { get; set; } = "";
    public string url { get; set; } = "";
    public bool locked { get; set; }
    public bool claimed { get; set; }
}
