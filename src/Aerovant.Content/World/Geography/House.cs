namespace Aerovant.Content;

/// <summary>A building's plot. Its size is width, height to the eaves, and length along its heading.</summary>
public readonly record struct House(Vector2 Place, float Heading, Vector3 Size, int Style);
