/*
 * Sorts types into the kinds that decide how the generator stores and encodes them. KindOf calls
 * itself for array elements, so string[] gives TextArray, while int[][] is Unsupported because its
 * element is itself an array.
 */
using Microsoft.CodeAnalysis;

namespace Aerovant.Netcode.Generator;

internal enum PayloadKind
{
    Unsupported,
    Value,
    Text,
    Reference,
    TextArray,
    ValueArray,
    StateArray,
}

/// <summary>How a value of some type travels.</summary>
internal static class Payload
{
    /// <summary>
    /// The order of the arms matters: nullable values, ref structs and the layer's own types must
    /// be settled before the general unmanaged test.
    /// </summary>
    public static PayloadKind KindOf(ITypeSymbol type) => type switch
    {
        { SpecialType: SpecialType.System_String } => PayloadKind.Text,
        IArrayTypeSymbol { Rank: 1 } array => KindOf(array.ElementType) switch
        {
            PayloadKind.Text => PayloadKind.TextArray,
            PayloadKind.Value => PayloadKind.ValueArray,
            _ => PayloadKind.Unsupported,
        },
        { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } or { IsRefLikeType: true } => PayloadKind.Unsupported,
        _ when type.IsLayerType("NetArray") => PayloadKind.StateArray,
        _ when type.IsLayerType("NetObject") || type.IsBehaviour() => PayloadKind.Reference,
        { IsUnmanagedType: true } => PayloadKind.Value,
        _ => PayloadKind.Unsupported,
    };
}
