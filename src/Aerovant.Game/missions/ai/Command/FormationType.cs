namespace Aerovant.Game;

/// <summary>How wingmen stand to their leader: abreast, in a close wedge, or in line astern.</summary>
public enum FormationType
{
    Basic = 0,
    Rush = 1,
    Following = 2,
}
