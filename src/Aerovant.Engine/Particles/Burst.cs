namespace Aerovant.Engine;

/// <summary>A number of particles emitted at once, some seconds into every run of an emitter.</summary>
public readonly record struct Burst(int Count, float AtSeconds = 0);
