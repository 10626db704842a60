namespace Aerovant.Engine;

/// <summary>The controls' events keep a handler once however often it is attached, since screens attach theirs on every showing.</summary>
internal static class Handlers
{
    public static T? With<T>(T? handlers, T? handler)
        where T : Delegate => (T?)Delegate.Combine(Delegate.Remove(handlers, handler), handler);
}
