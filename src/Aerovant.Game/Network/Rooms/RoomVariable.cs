/*
 * Pairs a name with an untyped value that each reader casts or converts on demand.
 */
using System.Globalization;

namespace Aerovant.Game;

/// <summary>A named room value with typed readers.</summary>
public sealed class RoomVariable(string name, object value)
{
    public readonly string name = name;
    public readonly object value = value;

    /// <summary>
    /// Unboxing needs the exact type: a boxed double or long throws here.
    /// </summary>
    public int GetIntValue() => (int)value;

    public double GetDoubleValue() => (double)value;

    public bool GetBoolValue() => (bool)value;

    public string GetStringValue() => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public WireText<Slots.ThirtyTwo> ToMyString() => GetStringValue();

    public override string ToString() => GetStringValue();
}
