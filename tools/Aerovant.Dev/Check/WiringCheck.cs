/*
 * Run hands each scene and each asset to Inspect as a build function and collects one line of text
 * per finding. Inspect enumerates its query inside the try, so a build that throws becomes a
 * finding too and the next subject still gets its turn. IsUnset then weighs each field's value
 * against its nullable annotation.
 */
using System.Reflection;

namespace Aerovant.Dev;

/// <summary>Builds every scene and asset, asleep, and looks for public fields that are declared required but were left null.</summary>
internal static class WiringCheck
{
    private static readonly NullabilityInfoContext Nullability = new();

    public static List<string> Run()
    {
        List<string> problems = [];
        foreach (var scene in Scenes.Names.ToList())
            Inspect($"scene {scene}", () => Scenes.Build(scene), problems);
        foreach (var (type, name) in Assets.All.ToList())
            Inspect($"{type.Name} {name}", () => Assets.Load(type, name) is Template template ? [template.Build()] : [], problems);
        return problems;
    }

    private static void Inspect(string subject, Func<Node[]> build, List<string> problems)
    {
        try
        {
            problems.AddRange(
                from root in build()
                from node in root.Tree(includeInactive: true)
                from component in node.GetAll<Component>()
                from field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                where IsUnset(field, field.GetValue(component))
                select $"{subject}: {component.GetType().Name}.{field.Name} is not set on {node}");
        }
        catch (Exception error)
        {
            problems.Add($"{subject}: cannot be built: {error.Message}");
        }
    }

    /// <summary>
    /// An array of references passes only if it holds no null where its elements are declared
    /// non-null, so an empty one passes. A null array falls to the second test, like other values.
    /// </summary>
    private static bool IsUnset(FieldInfo field, object? value)
    {
        var declared = Nullability.Create(field);
        return value is object?[] items
            ? declared.ElementType?.ReadState == NullabilityState.NotNull && items.Contains(null)
            : value is null && declared.ReadState == NullabilityState.NotNull;
    }
}
