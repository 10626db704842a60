namespace AerovantLibrary.Requests;

/// <summary>A player's totals. Kills and deaths are those of the current room.</summary>
public record StatusResponse(int currentpoints, int savings, int deads, int kills, int requiredpoints, int rankid);
