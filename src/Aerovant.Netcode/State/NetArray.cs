using System.Collections;

namespace Aerovant.Netcode;

/// <summary>A fixed number of replicated values. It is a view of the state, so writing an element writes the state.</summary>
public sealed class NetArray<T> : IReadOnlyList<T> where T : unmanaged
{
    private readonly Memory<int> words;

    internal NetArray(Memory<int> words) => this.words = words;

    public int Length => words.Length / Words.CountOf<T>();

    int IReadOnlyCollection<T>.Count => Length;

    public T this[int index]
    {
        get => Words.Read<T>(Element(index));
        set => Words.Write(Element(index), value);
    }

    public void Fill(T value)
    {
        for (int i = 0; i < Length; i++)
            this[i] = value;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Length; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Span<int> Element(int index) => words.Span.Slice(checked(index * Words.CountOf<T>()), Words.CountOf<T>());
}
