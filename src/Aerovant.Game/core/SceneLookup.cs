namespace Aerovant.Game;

/// <summary>Finds a component on a named scene object and remembers it while it lives; a miss is tried again next time.</summary>
public sealed class SceneLookup<T>(string objectName) where T : class
{
    public T? Value => field = field.OrNull() ?? Find();

    private T? Find() => Scenes.Find(objectName) is { } node ? node as T ?? node.Get<T>() : null;
}
