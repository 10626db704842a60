namespace Aerovant.Engine;

/// <summary>Where copied text is kept.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a run that has no window.</summary>
internal sealed class PrivateClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
