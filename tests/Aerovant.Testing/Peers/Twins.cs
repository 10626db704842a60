using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Aerovant.Testing;

/// <summary>
/// One peer's counterparts of a test's captured variables and fields. What the test changes goes in before a call, and the plain
/// data that the peer changes comes out after it. A node or component stored in one stays there, for the peer's later calls.
/// </summary>
internal sealed class Twins
{
    // A twin lives as long as what it stands for: the closure of one call is gone with the call, and so is its twin, but a
    // test's variable that is used again keeps its own.
    private readonly ConditionalWeakTable<object, Twin> twins = [];
    private readonly HashSet<Twin> inUse = [];
    private readonly Crossing inward;
    private readonly Crossing outward = new(AssemblyLoadContext.Default);

    public Twins(AssemblyLoadContext context) => inward = new Crossing(context) { TwinOf = TwinOf };

    public object? CarryIn(object? value) => inward.Carry(value);

    public object? CarryOut(object? value) => outward.Carry(value);

    public void ReportBack()
    {
        foreach (Twin twin in inUse)
        {
            foreach (Slot slot in twin.Slots.Where(slot => !IsScope(slot.Outer) && !slot.Outer.IsInitOnly))
            {
                object? value = slot.Inner.GetValue(twin.Inner);
                if (Same(value, slot.LastInner) || value is Delegate || !CanLeave(value, slot))
                    continue;

                (slot.LastInner, slot.LastOuter) = (value, outward.Carry(value));
                slot.Outer.SetValue(twin.Outer, slot.LastOuter);
            }
        }

        inUse.Clear();
    }

    // The compiler links a lambda's scope to the enclosing ones, and to the test's instance, through fields with such names.
    private static bool IsScope(FieldInfo field) =>
        field.Name.StartsWith("CS$<>8__locals", StringComparison.Ordinal) || field.Name == "<>4__this";

    private static bool Same(object? a, object? b) => a is ValueType or string ? a.Equals(b) : ReferenceEquals(a, b);

    // Objects of the game's own classes may lead anywhere; a test that wants a copy of one asks for it.
    private bool CanLeave(object? value, Slot slot) =>
        !Crossing.IsLive(slot.Outer.FieldType) && (value is null or ValueType || outward.CounterpartOf(value.GetType()) == value.GetType());

    private object? TwinOf(object outer)
    {
        if (Crossing.IsLive(outer.GetType()))
            return null;

        if (!twins.TryGetValue(outer, out Twin? twin))
        {
            Type type = inward.CounterpartOf(outer.GetType());
            var slots = Crossing.FieldsOf(outer.GetType()).Zip(Crossing.FieldsOf(type), (from, to) => new Slot(from, to));
            twins.Add(outer, twin = new Twin(outer, RuntimeHelpers.GetUninitializedObject(type), [.. slots]));
        }

        if (inUse.Add(twin))
            BringUpToDate(twin);
        return twin.Inner;
    }

    private void BringUpToDate(Twin twin)
    {
        foreach (Slot slot in twin.Slots)
        {
            object? value = slot.Outer.GetValue(twin.Outer);
            if (Same(value, slot.LastOuter) && !IsScope(slot.Outer))
                continue;

            slot.LastOuter = value;
            slot.LastInner = value is not null && IsScope(slot.Outer) ? TwinOf(value) : inward.Carry(value);
            slot.Inner.SetValue(twin.Inner, slot.LastInner);
        }
    }

    private sealed class Twin(object outer, object inner, Slot[] slots)
    {
        public object Outer => outer;

        public object Inner => inner;

        public Slot[] Slots => slots;
    }

    private sealed record Slot(FieldInfo Outer, FieldInfo Inner)
    {
        public object? LastOuter { get; set; }

        public object? LastInner { get; set; }
    }
}
