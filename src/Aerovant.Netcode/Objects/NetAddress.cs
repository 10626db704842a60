namespace Aerovant.Netcode;

/// <summary>Names a networked object, or one of its behaviours, in a word that means the same on every peer. Zero is none.</summary>
public readonly record struct NetAddress(int Word)
{
    internal const int MostBehaviours = 1 << BehaviourBits;

    private const int BehaviourBits = 6;

    internal NetAddress(int objectId, int behaviourIndex) : this((objectId << BehaviourBits) | behaviourIndex)
    {
    }

    internal int ObjectId => Word >> BehaviourBits;

    internal int BehaviourIndex => Word & (MostBehaviours - 1);

    public static NetAddress Of(INetAddressable? reference) => reference?.Address ?? default;
}
