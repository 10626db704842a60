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
                Memory<int> before = detector.previous.AsMemory(property.Offset, property.WordCount);
                Memory<int> after = detector.current.AsMemory(property.Offset, property.WordCount);
                if (before.Span.SequenceEqual(after.Span))
                    continue;

                Current = new Change(property.Name, before, after);
                return true;
            }

            return false;
        }
    }
}
