namespace Aerovant.Netcode;

/// <summary>Tells which of a behaviour's networked properties differ from the last time it was asked.</summary>
public sealed class ChangeDetector
{
    private readonly NetBehaviour behaviour;
    private int[] previous;
    private int[] current;

    internal ChangeDetector(NetBehaviour behaviour)
    {
        this.behaviour = behaviour;
        previous = behaviour.State.ToArray();
        current = behaviour.State.ToArray();
    }

    /// <summary>Takes a new baseline and gives the changes in declaration order. Those left unread are not reported again.</summary>
    public Changes Detect()
    {
        (previous, current) = (current, previous);
        behaviour.State.CopyTo(current);
        return new Changes(this);
    }

    public struct Changes(ChangeDetector detector)
    {
        private int next;

        public Change Current { get; private set; }

        public readonly Changes GetEnumerator() => this;

        public bool MoveNext()
        {
            List<NetProperty> properties = detector.behaviour.Layout.Properties;
            while (next < properties.Count)
            {
                NetProperty property = properties[next++];
                (int offset, int words) = (property.Offset, property.WordCount);
                if (detector.previous.AsSpan(offset, words).SequenceEqual(detector.current.AsSpan(offset, words)))
                    continue;

                Current = new Change(
                    property.Name, detector.previous.AsMemory(offset, words), detector.current.AsMemory(offset, words));
                return true;
            }

            return false;
        }
    }
}
