namespace Aerovant.Engine;

/// <summary>How a <see cref="CharacterMover"/> treats its moves.</summary>
public enum MoveMode
{
    /// <summary>It does not move at all.</summary>
    None,

    /// <summary>On the ground, under gravity, stepping and keeping to it.</summary>
    Walking,

    /// <summary>Free in all three directions, with no ground: a ladder, or water.</summary>
    Flying,
}
