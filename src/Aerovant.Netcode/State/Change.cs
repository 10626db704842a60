namespace Aerovant.Netcode;

/// <summary>
/// One changed property. Its values are good until the detector is asked again; a string reads as a <see cref="FixedString"/>.
/// </summary>
public readonly struct Change(string name, Memory<int> before, Memory<int> after)
{
    public string Name => name;

    public T Previous<T>() where T : unmanaged => Words.Read<T>(before.Span);

    public T Current<T>() where T : unmanaged => Words.Read<T>(after.Span);

    public NetArray<T> PreviousArray<T>() where T : unmanaged => new(before);

    public NetArray<T> CurrentArray<T>() where T : unmanaged => new(after);
}
