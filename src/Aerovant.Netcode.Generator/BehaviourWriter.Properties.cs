/*
 * Turns networked properties into generated C# text, gathered in builders that the class shares.
 * WriteProperty classifies the type, then either reports one misuse or hands over to the array or
 * the single-value writer. Both call DeclareSlot first, which emits a static slot field and its
 * layout entry, and then emit accessors that reach the state through that slot. Single values also
 * get a line that copies their default.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Aerovant.Netcode.Generator;

// Networked properties. The backing field holds the default, which is copied into the state at the spawn.
internal sealed partial class BehaviourWriter
{
    /// <summary>
    /// Repeats the modifiers of the first declaration, since C# requires both halves of a partial
    /// member to agree on them.
    /// </summary>
    private static string ModifiersOf(ISymbol member) =>
        string.Join(" ", ((MemberDeclarationSyntax)member.DeclaringSyntaxReferences[0].GetSyntax()).Modifiers.Select(token => token.Text));

    /// <summary>
    /// C# accepts an accessor modifier only where it narrows the property's, so a public property
    /// with a private set gets an empty prefix for get and "private " for set.
    /// </summary>
    private static string AccessorPrefix(IPropertySymbol property, IMethodSymbol accessor) =>
        accessor.DeclaredAccessibility == property.DeclaredAccessibility ? "" : Names.Access(accessor.DeclaredAccessibility) + " ";

    private void WriteProperty(IPropertySymbol property, AttributeData attribute)
    {
        PayloadKind kind = Payload.KindOf(property.Type);
        int length = attribute.NamedArguments.Select(argument => argument.Value.Value).OfType<int>().FirstOrDefault();
        // A missing setter fails the second pattern too, because matching into SetMethod needs a
        // non-null value.
        bool hasAccessors = kind == PayloadKind.StateArray
            ? property.IsReadOnly && length > 0
            : property is { GetMethod: not null, SetMethod.IsInitOnly: false } && length == 0;

        if (kind is PayloadKind.Unsupported or PayloadKind.TextArray or PayloadKind.ValueArray)
            report(Misuse.PayloadType.At(property));
        else if (!property.IsPartialDefinition || property.IsStatic || property.IsIndexer || !hasAccessors)
            report(Misuse.PropertyShape.At(property));
        else if (kind == PayloadKind.StateArray)
            WriteArrayProperty(property, length);
        else
            WriteSingleProperty(property, kind);
    }

    private void WriteArrayProperty(IPropertySymbol property, int length)
    {
        string element = ((INamedTypeSymbol)property.Type).TypeArguments[0].Spelled();
        string slot = DeclareSlot(property, element, length);
        // The getter stores the view in the backing field, so ReadArrayState builds it once, yet
        // still checks the spawn on every get.
        members.AppendLine(
            $"    {ModifiersOf(property)} {property.Type.Spelled()} @{property.Name} => field = ReadArrayState({slot}, field);");
    }

    private void WriteSingleProperty(IPropertySymbol property, PayloadKind kind)
    {
        string stored = kind switch
        {
            PayloadKind.Text => $"{Names.Layer}.FixedString",
            PayloadKind.Reference => $"{Names.Layer}.NetAddress",
            _ => property.Type.Spelled(),
        };
        string slot = DeclareSlot(property, stored, length: 1);
        (string read, string written) = kind switch
        {
            PayloadKind.Text => ($"field = ReadTextState({slot}, field)", "value"),
            PayloadKind.Reference => ($"ReadReferenceState<{property.Type.SpelledBare()}>({slot})", $"{stored}.Of(value)"),
            _ => ($"ReadState<{stored}>({slot})", "value"),
        };

        // This self-assignment does work: under GivesDefaults the getter returns the backing
        // field, while the setter, once the component has a node, writes to the state.
        defaults.AppendLine($"        this.@{property.Name} = this.@{property.Name};");
        members.AppendLine($$"""
                {{ModifiersOf(property)}} {{property.Type.Spelled()}} @{{property.Name}}
                {
                    {{AccessorPrefix(property, property.GetMethod!)}}get => GivesDefaults ? field : {{read}};
                    {{AccessorPrefix(property, property.SetMethod!)}}set
                    {
                        if (TakesDefaults)
                            field = value;
                        else
                            WriteState<{{stored}}>({{slot}}, {{written}});
                    }
                }
            """);
    }

    /// <returns>The arguments by which the accessors name the property.</returns>
    private string DeclareSlot(IPropertySymbol property, string storedType, int length)
    {
        string slot = $"__{property.Name}";
        members.AppendLine($"    private static {Names.Layer}.NetProperty {slot};");
        description.AppendLine($"        {slot} = layout.AddProperty<{storedType}>(\"{property.Name}\", {length});");
        // Two arguments in one string: Health in class Player gives __Health, "Player.Health",
        // where the second only serves error messages.
        return $"{slot}, \"{owner.Name}.{property.Name}\"";
    }
}
