/*
 * Identifies the network layer's types and attributes by name, and spells symbols for generated
 * code. Emitted names start with global:: so that a user's namespace cannot capture them, whereas
 * the attribute constants omit it because they are compared with metadata and display names.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Aerovant.Netcode.Generator;

/// <summary>The network layer's types by name, and how symbols are spelled in generated code.</summary>
internal static class Names
{
    public const string Layer = "global::Aerovant.Netcode";
    public const string NetworkedAttribute = "Aerovant.Netcode.NetworkedAttribute";
    public const string RpcAttribute = "Aerovant.Netcode.RpcAttribute";

    private static readonly SymbolDisplayFormat WithNullability = SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(
        SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public static string Spelled(this ITypeSymbol type) => type.ToDisplayString(WithNullability);

    /// <summary>
    /// Drops the question mark of a nullable reference, as a type argument under a class constraint
    /// needs: Door? is spelled as Door, with its namespace.
    /// </summary>
    public static string SpelledBare(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>
    /// Name excludes type arguments, so NetArray&lt;int&gt; matches "NetArray".
    /// </summary>
    public static bool IsLayerType(this ITypeSymbol type, string name) =>
        type.Name == name && type.ContainingNamespace?.ToDisplayString() == "Aerovant.Netcode";

    public static bool IsBehaviour(this ITypeSymbol type) => type.IsLayerType("NetBehaviour") || type.BaseType?.IsBehaviour() == true;

    public static AttributeData? Attribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.ToDisplayString() == name);

    public static string Access(Accessibility accessibility) => SyntaxFacts.GetText(accessibility);
}
