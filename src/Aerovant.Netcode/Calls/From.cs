namespace Aerovant.Netcode;

/// <summary>Who may send a remote call, by what they are to its object.</summary>
[Flags]
public enum From
{
    StateAuthority = 1,
    InputAuthority = 2,
    Proxies = 4,
    BothAuthorities = StateAuthority | InputAuthority,
    Anyone = BothAuthorities | Proxies,
}
