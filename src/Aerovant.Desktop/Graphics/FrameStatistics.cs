namespace Aerovant.Desktop;

/// <summary>What a picture cost.</summary>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles);
