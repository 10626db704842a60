/*
 * Generates the code of one remote call from a partial method. WriteCall checks the method, finds
 * its handler and optional veto in the owner class, then writes the registration, the sender and
 * the receiver. Registrations go to description, generated members to members and diagnostics to
 * report. Arguments carry no names when written, so sender and receiver both follow the parameter
 * order, and WriteArgument and ReadArgument must agree on each payload kind.
 */
using Microsoft.CodeAnalysis;

namespace Aerovant.Netcode.Generator;

// Remote calls: the method that sends one, and the receiver that decodes it for its handler and its veto.
internal sealed partial class BehaviourWriter
{
    private const string CallPrefix = "RPC_";
    private const int ToPlayer = 8;

    /// <summary>
    /// The @ lets a parameter named after a C# keyword compile in the generated code.
    /// </summary>
    private static string WriteArgument(IParameterSymbol parameter) => Payload.KindOf(parameter.Type) switch
    {
        PayloadKind.Text => "WriteText",
        PayloadKind.TextArray => "WriteTexts",
        PayloadKind.ValueArray => "WriteArray",
        PayloadKind.Reference => "WriteReference",
        _ => "Write",
    } + $"(@{parameter.Name})";

    /// <summary>
    /// Nullable and plain text are written by the same method; only the reader differs, by the
    /// annotation on the parameter.
    /// </summary>
    private static string ReadArgument(ITypeSymbol type) => Payload.KindOf(type) switch
    {
        PayloadKind.Text => type.NullableAnnotation == NullableAnnotation.Annotated ? "ReadOptionalText()" : "ReadText()",
        PayloadKind.TextArray => "ReadTexts()",
        PayloadKind.ValueArray => $"ReadArray<{((IArrayTypeSymbol)type).ElementType.Spelled()}>()",
        PayloadKind.Reference => $"ReadReference<{type.SpelledBare()}>()",
        _ => $"Read<{type.Spelled()}>()",
    };

    /// <summary>The invocation of a handler or a veto, or null when its parameters do not fit the call's.</summary>
    private static string? Invocation(IMethodSymbol method, IMethodSymbol call, bool mayIgnoreArguments)
    {
        bool takesInfo = method.Parameters.LastOrDefault()?.Type.IsLayerType("RpcInfo") == true;
        var types = method.Parameters.Take(method.Parameters.Length - (takesInfo ? 1 : 0)).Select(each => each.Type).ToList();
        // The default comparer ignores nullable annotations, so string and string? match here.
        bool takesArguments = types.SequenceEqual(call.Parameters.Select(each => each.Type), SymbolEqualityComparer.Default);
        // Only a veto may leave out the arguments, and then it must leave out all of them.
        if (!takesArguments && !(mayIgnoreArguments && types.Count == 0))
            return null;

        var arguments = call.Parameters.Take(types.Count).Select(each => "@" + each.Name).Concat(takesInfo ? ["__info"] : []);
        return $"{(method.IsStatic ? "" : "__self.")}{method.Name}({string.Join(", ", arguments)})";
    }

    private void WriteCall(IMethodSymbol call, int senders, int targets)
    {
        if (FindMisuse(call, targets) is { } misuse)
        {
            report(misuse);
            return;
        }

        // FindMisuse has already checked the prefix, so cutting it off is valid. RPC_Fire leads to
        // HandleFire and AllowFire.
        string stem = call.Name.Substring(CallPrefix.Length), handlerName = "Handle" + stem, vetoName = "Allow" + stem;
        // Among overloads the first that fits is used. GetMembers sees only what the owner itself
        // declares, not inherited methods.
        string? handle = MethodsNamed(handlerName).Select(each => Invocation(each, call, false)).FirstOrDefault(each => each != null);
        string? allow = MethodsNamed(vetoName).Where(each => each.ReturnType.SpecialType == SpecialType.System_Boolean)
            .Select(each => Invocation(each, call, true)).FirstOrDefault(each => each != null);

        // Generation goes on after this report. The sender gets a bare return and the receiver an
        // empty statement, so the partial method still has a body.
        if (handle is null)
            report(Misuse.Handler.At(call, handlerName));
        // A veto is optional, and without one the answer is true. It is reported only when a
        // method of that name exists but none returns bool with fitting parameters.
        if (allow is null && MethodsNamed(vetoName).Any())
            report(Misuse.Veto.At(call, vetoName));

        description.AppendLine($"        __{call.Name} = layout.AddCall(\"{call.Name}\", ({Names.Layer}.From){senders}, " +
            $"({Names.Layer}.To){targets}, __Receive{call.Name});");
        WriteSender(call, handle ?? "return");
        WriteReceiver(call, handle ?? "", allow ?? "true");
    }

    private IEnumerable<IMethodSymbol> MethodsNamed(string name) => owner.GetMembers(name).OfType<IMethodSymbol>();

    /// <summary>
    /// Returns the first misuse found, or null when the call can be generated.
    /// </summary>
    private Diagnostic? FindMisuse(IMethodSymbol call, int targets)
    {
        bool isWellFormed = call is { IsPartialDefinition: true, IsStatic: false, ReturnsVoid: true, IsGenericMethod: false }
            && call.Name.StartsWith(CallPrefix, StringComparison.Ordinal)
            && call.Parameters.All(parameter => parameter.RefKind == RefKind.None);
        if (!isWellFormed)
            return Misuse.CallShape.At(call);

        if (call.Parameters.FirstOrDefault(CannotBeSent) is { } unsupported)
            return Misuse.PayloadType.At(unsupported);

        bool namesPlayer = call.Parameters.FirstOrDefault()?.Type.IsLayerType("PlayerId") == true;
        // The player bit must stand alone and needs a PlayerId as first parameter. Targets of 8
        // pass with one and fail without; 12 fails either way, and 4 passes either way.
        return (targets & ToPlayer) != 0 && (targets != ToPlayer || !namesPlayer) ? Misuse.Addressee.At(call) : null;

        // A sender that could pass its own RpcInfo could forge who it is.
        static bool CannotBeSent(IParameterSymbol parameter) =>
            Payload.KindOf(parameter.Type) is PayloadKind.Unsupported or PayloadKind.StateArray || parameter.Type.IsLayerType("RpcInfo");
    }

    private void WriteSender(IMethodSymbol call, string handle)
    {
        string parameters = string.Join(", ", call.Parameters.Select(each => $"{each.Type.Spelled()} @{each.Name}"));
        // The handler text refers to __self and __info, so the sender declares both under the
        // names the receiver uses. The handler runs locally only when SendCall returns true.
        members.AppendLine($$"""
                private static {{Names.Layer}}.RemoteCall __{{call.Name}};

                {{ModifiersOf(call)}} void {{call.Name}}({{parameters}})
                {
                    var __self = this;
                    var __arguments = new {{Names.Layer}}.CallWriter(stackalloc byte[{{Names.Layer}}.RemoteCall.MostArgumentBytes]);
                    {{string.Concat(call.Parameters.Select(each => $"__arguments.{WriteArgument(each)}; "))}}
                    if (SendCall(__{{call.Name}}, "{{call.Name}}", in __arguments, out var __info))
                        {{handle}};
                }
            """);
    }

    /// <summary>
    /// All arguments are read before IsSound is tested, so neither veto nor handler runs on a
    /// malformed message. With __onlyAsk the receiver returns the veto's answer without running the
    /// handler; otherwise it runs the handler and returns true.
    /// </summary>
    private void WriteReceiver(IMethodSymbol call, string handle, string allow) => members.AppendLine($$"""
            private static bool __Receive{{call.Name}}({{Names.Layer}}.NetBehaviour __target,
                ref {{Names.Layer}}.CallReader __arguments, {{Names.Layer}}.RpcInfo __info, bool __onlyAsk)
            {
                var __self = ({{owner.Spelled()}})__target;
                {{string.Concat(call.Parameters.Select(each => $"var @{each.Name} = __arguments.{ReadArgument(each.Type)}; "))}}
                if (!__arguments.IsSound)
                    return false;
                if (__onlyAsk)
                    return {{allow}};
                {{handle}};
                return true;
            }
        """);
}
