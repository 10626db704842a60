namespace Aerovant.Engine;

/// <summary>A node that a <see cref="ScrollList"/> lays out. Its height may change at any time.</summary>
public sealed class ListRow : Component
{
    public float Height { get; set; } = 48;

    /// <summary>Gives the height in place of <see cref="Height"/>, for a row that grows with its text.</summary>
    public Func<float>? Measure { get; set; }

    /// <summary>The node stands at the middle of the row's top edge, not at its centre.</summary>
    public bool FromTop { get; set; }

    /// <summary>Whatever the owner wants to remember with the row.</summary>
    public object? Data { get; set; }

    public ScrollList? List { get; internal set; }

    public int Index => List?.IndexOf(this) ?? -1;

    internal float Extent => Measure?.Invoke() ?? Height;

    protected override void OnDestroy() => List?.Forget(this);
}
