/*
 * Holds the generator's error descriptors and the helper that turns one into a diagnostic. A rule
 * is built once by Rule, and At then fills its message for a symbol, with {0} as the symbol's name
 * and {1} as the optional other name.
 */
using Microsoft.CodeAnalysis;

namespace Aerovant.Netcode.Generator;

/// <summary>The compile errors for declarations that cannot be networked.</summary>
internal static class Misuse
{
    public static readonly DiagnosticDescriptor Owner =
        Rule(1, "'{0}' has networked members, so it must be a top-level, non-generic NetBehaviour");

    public static readonly DiagnosticDescriptor PropertyShape =
        Rule(2, "'{0}' must be a partial instance property with get and set, or a get-only NetArray with a Length");

    public static readonly DiagnosticDescriptor PayloadType = Rule(3, "The type of '{0}' cannot travel over the network");

    public static readonly DiagnosticDescriptor CallShape =
        Rule(4, "'{0}' must be a partial void instance method whose name begins with RPC_, with arguments passed by value");

    public static readonly DiagnosticDescriptor Handler =
        Rule(5, "'{0}' needs a method '{1}' with the same parameters, optionally followed by an RpcInfo");

    public static readonly DiagnosticDescriptor Addressee =
        Rule(6, "'{0}' goes to one player, so it must have no other targets and take that PlayerId first");

    /// <summary>
    /// The message names {1} before {0}, but At still has to be called on the remote call's symbol,
    /// with the veto method's name as the other.
    /// </summary>
    public static readonly DiagnosticDescriptor Veto =
        Rule(7, "'{1}' must return bool and take the parameters of '{0}', an RpcInfo, or both");

    public static Diagnostic At(this DiagnosticDescriptor rule, ISymbol symbol, string other = "") =>
        Diagnostic.Create(rule, symbol.Locations.FirstOrDefault(), symbol.Name, other);

    /// <summary>
    /// The number is padded to three digits, so 3 becomes AERO003; each rule needs its own.
    /// </summary>
    private static DiagnosticDescriptor Rule(int number, string message) =>
        new($"AERO{number:000}", "Misused networking attribute", message, "Netcode", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
