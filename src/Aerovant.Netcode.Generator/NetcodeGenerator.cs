/*
 * Collects the members marked with either attribute, groups them by containing class, and lets a
 * BehaviourWriter produce each class's source. Misuses are reported through the same output
 * context, and a null result adds no file.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Aerovant.Netcode.Generator;

/// <summary>Writes the other half of every networked property and remote call, one file for each class that has any.</summary>
[Generator]
public sealed class NetcodeGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var members = Marked(context, Names.NetworkedAttribute).Combine(Marked(context, Names.RpcAttribute));
        context.RegisterSourceOutput(members, static (output, found) =>
        {
            var owners = found.Left.Concat(found.Right).Select(member => member.ContainingType);
            // A class with several marked members appears once for each, and AddSource throws on a
            // repeated file name, so duplicates are dropped first.
            foreach (INamedTypeSymbol owner in owners.Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default))
            {
                if (new BehaviourWriter(owner, output.ReportDiagnostic).Write() is { } source)
                    output.AddSource($"{owner.ToDisplayString()}.g.cs", source);
            }
        });
    }

    /// <summary>
    /// The predicate accepts every marked node; unsuitable declarations are left for the writer to
    /// report.
    /// </summary>
    private static IncrementalValueProvider<ImmutableArray<ISymbol>> Marked(
        IncrementalGeneratorInitializationContext context, string attribute) =>
        context.SyntaxProvider.ForAttributeWithMetadataName(attribute, static (_, _) => true, static (found, _) => found.TargetSymbol)
            .Collect();
}
