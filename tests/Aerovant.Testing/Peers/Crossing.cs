/*
 * Moves object graphs and delegates between contexts in which types of the same name are different
 * types to the runtime. Carry asks CounterpartOf for the value's type in the destination: if it is
 * the same type, the value passes as it is, otherwise arrays and fields are copied recursively and
 * live objects become null. Delegates are rebound to the destination's method, on a target from
 * TwinOf, which must be set before a delegate with a target can cross.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Aerovant.Testing;

/// <summary>Carries values into a load context: shared types as they are, plain data as copies, and live objects not at all.</summary>
internal sealed class Crossing(AssemblyLoadContext destination)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compared by name, so that a type's copies in other contexts match too.
    /// </summary>
    private static readonly string[] LiveTypes =
    [
        nameof(SceneElement), nameof(Peer), nameof(PeerGroup), nameof(VirtualNetwork), nameof(GameWorld), nameof(GameClient),
        nameof(ScriptedService),
    ];

    private static readonly ConcurrentDictionary<Type, bool> Liveness = new();

    private readonly Dictionary<Type, Type> counterparts = [];
    private readonly Dictionary<MethodInfo, MethodInfo> methods = [];

    /// <summary>Gives a lambda's target its lasting counterpart, where there should be one.</summary>
    public Func<object, object?>? TwinOf { get; set; }

    /// <summary>
    /// Base fields come first: if A has x and its subclass B has y and z, B gives x, y, z. Both
    /// copies of a type give this order, by which CarryFields pairs them.
    /// </summary>
    public static FieldInfo[] FieldsOf(Type? type) =>
        type is null ? [] : [.. FieldsOf(type.BaseType), .. type.GetFields(Declared).OrderBy(field => field.MetadataToken)];

    /// <summary>Nodes, components and the harness itself mean nothing outside their own context.</summary>
    public static bool IsLive(Type? type) =>
        type is not null && Liveness.GetOrAdd(type, static type => LiveTypes.Contains(type.Name) || IsLive(type.BaseType)
            || IsLive(type.GetElementType()) || type.GenericTypeArguments.Any(IsLive));

    public Type CounterpartOf(Type type)
    {
        if (!counterparts.TryGetValue(type, out Type? counterpart))
            counterparts[type] = counterpart = Resolve(type);
        return counterpart;
    }

    public object? Carry(object? value) => Carry(value, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    /// <summary>
    /// Arrays and generics are taken apart first, since List&lt;Foo&gt; belongs to the library's
    /// assembly even when Foo is private. List&lt;Foo&gt;[] becomes an array of the shared
    /// List&lt;&gt; over the destination's Foo.
    /// </summary>
    private Type Resolve(Type type) => type switch
    {
        { IsSZArray: true } => CounterpartOf(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            CounterpartOf(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(CounterpartOf)]),
        _ when PeerContext.IsPrivate(type.Assembly.GetName().Name) =>
            destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!,
        _ => type,
    };

    private MethodInfo Resolve(MethodInfo method)
    {
        if (method.IsConstructedGenericMethod)
            return Resolve(method.GetGenericMethodDefinition()).MakeGenericMethod([.. method.GetGenericArguments().Select(CounterpartOf)]);

        // Signatures are compared as text because the parameter types of the two copies are never
        // equal as objects.
        return CounterpartOf(method.DeclaringType!).GetMethods(Declared | BindingFlags.Static)
            .Single(each => each.Name == method.Name && each.ToString() == method.ToString());
    }

    private object? Carry(object? value, Dictionary<object, object> copies)
    {
        // Delegates go before the check for shared types: Action is shared, and would pass with
        // its method still bound to the source context.
        if (value is Delegate callback)
            return CarryDelegate(callback);
        if (value is null || CounterpartOf(value.GetType()) == value.GetType())
            return value;
        if (IsLive(value.GetType()))
            return null;
        // An object reached twice keeps one copy, and a cycle ends here. That needs both copiers
        // to register a copy before they fill it.
        if (copies.TryGetValue(value, out object? copy))
            return copy;

        Type type = CounterpartOf(value.GetType());
        return value is Array array ? CarryArray(array, type, copies) : CarryFields(value, type, copies);
    }

    private Array CarryArray(Array array, Type type, Dictionary<object, object> copies)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        copies[array] = copy;
        for (int i = 0; i < array.Length; i++)
            copy.SetValue(Carry(array.GetValue(i), copies), i);
        return copy;
    }

    private object CarryFields(object value, Type type, Dictionary<object, object> copies)
    {
        // No constructor runs; the fields alone, private ones included, make up the copy.
        object copy = copies[value] = RuntimeHelpers.GetUninitializedObject(type);
        foreach ((FieldInfo from, FieldInfo to) in FieldsOf(value.GetType()).Zip(FieldsOf(type)))
            to.SetValue(copy, Carry(from.GetValue(value), copies));
        return copy;
    }

    private Delegate? CarryDelegate(Delegate callback)
    {
        Type delegateType = CounterpartOf(callback.GetType());
        if (callback.Method.DeclaringType is not { } declaring || CounterpartOf(declaring) == declaring)
            return delegateType == callback.GetType() ? callback : null;

        if (!methods.TryGetValue(callback.Method, out MethodInfo? method))
            methods[callback.Method] = method = Resolve(callback.Method);

        if (callback.Target is null)
            return method.CreateDelegate(delegateType);
        // Without a twin for its target the delegate becomes null.
        return TwinOf?.Invoke(callback.Target) is { } target ? method.CreateDelegate(delegateType, target) : null;
    }
}
