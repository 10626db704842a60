using System.Collections.Concurrent;
using System.Reflection;

namespace Aerovant.Testing;

/// <summary>
/// Does the runtime's job of initialising each type at its first use, in code that <see cref="StaticsWeaver"/> has prepared.
/// Unlike the runtime it can forget that it has, which leaves the code as if it had never run.
/// </summary>
public static class Statics
{
    internal const string Initializer = "<Initialize>";
    internal const string ReadyFlag = "<IsReady>";

    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeState> Types = new();

    /// <summary>Other threads wait for the initialiser; its own thread passes, as it would in the runtime.</summary>
    public static void Initialize(RuntimeTypeHandle handle) =>
        Types.GetOrAdd(Type.GetTypeFromHandle(handle)!, type => new TypeState(type)).Initialize();

    public static void Forget()
    {
        foreach (TypeState state in Types.Values)
            state.Forget();
    }

    private sealed class TypeState(Type type)
    {
        private readonly Lock turn = new();
        private readonly Action? initializer = type.GetMethod(Initializer, Declared)?.CreateDelegate<Action>();
        private readonly FieldInfo ready = type.GetField(ReadyFlag, Declared)!;
        private readonly FieldInfo[] fields = [.. type.GetFields(Declared).Where(field => !field.IsLiteral)];
        private bool hasBegun;

        public void Initialize()
        {
            lock (turn)
            {
                if (hasBegun)
                    return;

                hasBegun = true;
                initializer?.Invoke();
                ready.SetValue(null, true);
            }
        }

        public void Forget()
        {
            lock (turn)
            {
                if (hasBegun)
                    Array.ForEach(fields, field => field.SetValue(null, null));
                hasBegun = false;
            }
        }
    }
}
