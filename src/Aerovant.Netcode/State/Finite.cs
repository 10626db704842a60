using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Aerovant.Netcode;

/// <summary>Checks the floats inside a record from another peer: a single NaN would spread through the host's physics.</summary>
internal static class Finite<T> where T : unmanaged
{
    private static readonly int[] FloatWords = FindFloatWords();

    public static bool Holds(in T value)
    {
        ReadOnlySpan<float> words = MemoryMarshal.Cast<T, float>(new ReadOnlySpan<T>(in value));
        foreach (int word in FloatWords)
        {
            if (!float.IsFinite(words[word]))
                return false;
        }

        return true;
    }

    // A value whose floats are all NaN, and all else zero, shows where the runtime has put them.
    private static int[] FindFloatWords()
    {
        var marked = (T)WithFloatsMarked(typeof(T));
        float[] words = MemoryMarshal.Cast<T, float>(new ReadOnlySpan<T>(in marked)).ToArray();
        return [.. Enumerable.Range(0, words.Length).Where(word => float.IsNaN(words[word]))];
    }

    private static object WithFloatsMarked(Type type)
    {
        if (type == typeof(float))
            return float.NaN;

        object value = RuntimeHelpers.GetUninitializedObject(type);
        if (type.IsPrimitive || type.IsEnum)
            return value;

        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            field.SetValue(value, WithFloatsMarked(field.FieldType));
        return value;
    }
}
