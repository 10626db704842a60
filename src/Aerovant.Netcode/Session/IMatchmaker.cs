namespace Aerovant.Netcode;

/// <summary>The service as a client sees it: the only party that ever gets the player's credentials.</summary>
public interface IMatchmaker
{
    /// <summary>Answers once, on the main thread.</summary>
    void RequestJoin(string session, IReadOnlyDictionary<string, string> credentials, Action<JoinAnswer> answered);
}
