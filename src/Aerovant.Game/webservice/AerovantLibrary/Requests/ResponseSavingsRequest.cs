namespace AerovantLibrary.Requests;

/// <summary>A player's game points; a negative figure is a failure.</summary>
public record ResponseSavingsRequest(int savings);
