namespace Aerovant.Game;

/// <summary>Content on its way.</summary>
public interface IDownload
{
    bool IsDone { get; }

    float Progress { get; }

    /// <summary>Null unless it has failed.</summary>
    Exception? Error { get; }

    void Release();
}
