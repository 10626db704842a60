namespace Aerovant.Engine;

/// <summary>Where a picture is taken from. One pixel is <c>PixelSize</c> metres wide at a distance of one metre.</summary>
public readonly record struct Viewpoint(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, float PixelSize);
