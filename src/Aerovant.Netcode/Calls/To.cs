namespace Aerovant.Netcode;

/// <summary>Who runs a remote call, by what they are to its object. The roles share their bits with <see cref="From"/>.</summary>
[Flags]
public enum To
{
    StateAuthority = 1,
    InputAuthority = 2,
    Proxies = 4,
    BothAuthorities = StateAuthority | InputAuthority,
    All = BothAuthorities | Proxies,

    /// <summary>The one player named by the call's first argument.</summary>
    Player = 8,
}
