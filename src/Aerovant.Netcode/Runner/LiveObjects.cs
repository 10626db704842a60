using System.Collections;

namespace Aerovant.Netcode;

/// <summary>A session's objects that are still in it, in the order of their spawning, walked without a list made for them.</summary>
public readonly struct LiveObjects(List<NetObject> objects) : IEnumerable<NetObject>
{
    public Enumerator GetEnumerator() => new(objects.GetEnumerator());

    IEnumerator<NetObject> IEnumerable<NetObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Passes over the despawned objects that wait in the list for the tick's end.</summary>
    public struct Enumerator(List<NetObject>.Enumerator all) : IEnumerator<NetObject>
    {
        private List<NetObject>.Enumerator all = all;

        public readonly NetObject Current => all.Current;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (all.MoveNext())
            {
                if (all.Current.IsValid)
                    return true;
            }

            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => all.Dispose();
    }
}
