namespace Aerovant.Engine;

/// <summary>Everything that can be asked for by name. A name only selects among what is registered; it is never a file path.</summary>
public static class Assets
{
    private static readonly Dictionary<(Type Type, string Name), Lazy<object>> Recipes = [];
    private static readonly Dictionary<string, List<string>> NamesByLabel = [];

    public static IEnumerable<(Type Type, string Name)> All => Recipes.Keys;

    /// <summary>Stores a recipe, which runs once, when the asset is first loaded.</summary>
    public static void Register<T>(string name, Func<T> make) where T : class => Recipes[(typeof(T), name)] = new Lazy<object>(make);

    public static Template RegisterTemplate(string name, Func<Node> build)
    {
        var template = new Template(name, build);
        Register(name, () => template);
        return template;
    }

    /// <summary>Groups registered names under a label, which may also stay empty.</summary>
    public static void Label(string label, params IEnumerable<string> names)
    {
        NamesByLabel.TryAdd(label, []);
        NamesByLabel[label].AddRange(names);
    }

    public static bool Has<T>(string? name) where T : class => name is not null && Recipes.ContainsKey((typeof(T), name));

    public static IEnumerable<string> NamesOf<T>() => All.Where(key => key.Type == typeof(T)).Select(key => key.Name);

    /// <summary>The asset, or null when there is none of that type and name.</summary>
    public static T? Load<T>(string? name) where T : class => (T?)Load(typeof(T), name);

    public static object? Load(Type type, string? name) => name is null ? null : Recipes.GetValueOrDefault((type, name))?.Value;

    /// <summary>An asset that the game cannot be without.</summary>
    public static T Require<T>(string name) where T : class =>
        Load<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named \"{name}\".");

    public static Loading<T> LoadAsync<T>(string? name) where T : class => new(() => Load<T>(name));

    /// <summary>Every asset of a type under a label. A label that nothing carries gives an empty list.</summary>
    public static Loading<IReadOnlyList<T>> LoadLabel<T>(string label) where T : class =>
        new(() => [.. NamesByLabel.GetValueOrDefault(label, []).Select(name => Load<T>(name)).OfType<T>()]);

    /// <summary>Loads a template and puts a copy of it into the scene. It fails if the parent has gone by then.</summary>
    public static Loading<Node> InstantiateAsync(string name, Node? parent = null) =>
        new(() => parent is { IsDestroyed: true } ? null : Load<Template>(name)?.Instantiate(parent));
}
