/*
 * Produces, once per path, the bytes of an assembly whose static initialisation can be undone and
 * run again. Weave first has CallGuards put guard calls into the method bodies, then has HandOver
 * rename static constructors and add the ready flag and the guard itself. HasState decides for
 * both passes which types take part, so a call is written only where a guard will exist.
 */
using System.Collections.Concurrent;
using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;

namespace Aerovant.Testing;

/// <summary>
/// Rewrites an assembly, in memory, so that its types are initialised by <see cref="Statics"/>: a static constructor becomes a plain
/// method, and a guard is called wherever the runtime would have run it. Nothing else about the code changes.
/// </summary>
internal static class StaticsWeaver
{
    private const string Guard = "<EnsureReady>";

    /// <summary>
    /// GetOrAdd may run its factory on several threads at once; the Lazy keeps the weaving itself
    /// to one of them.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<(byte[], byte[])>> Images = new();

    public static (byte[] Code, byte[] Symbols) Woven(string path) => Images.GetOrAdd(path, _ => new(() => Weave(path))).Value;

    private static (byte[] Code, byte[] Symbols) Weave(string path)
    {
        using var resolver = new DefaultAssemblyResolver();
        resolver.AddSearchDirectory(Path.GetDirectoryName(path));
        using var module = ModuleDefinition.ReadModule(path, new ReaderParameters { AssemblyResolver = resolver, ReadSymbols = true });

        TypeDefinition[] types = [.. module.GetTypes()];
        // This pass must come first: HandOver renames the static constructors that IsTrigger looks
        // for, and adds guards whose own read of the flag would otherwise be guarded, and so call
        // themselves without end.
        foreach (MethodDefinition method in types.SelectMany(type => type.Methods).Where(method => method.HasBody))
            CallGuards(method);
        foreach (TypeDefinition type in types.Where(HasState))
            HandOver(type);

        using MemoryStream code = new(), symbols = new();
        module.Write(code, new WriterParameters { SymbolStream = symbols, SymbolWriterProvider = new PortablePdbWriterProvider() });
        return (code.ToArray(), symbols.ToArray());
    }

    /// <summary>The compiler's own types, with their angle brackets, hold only constants and cached delegates.</summary>
    private static bool HasState(TypeDefinition type) =>
        !IsExempt(type) && (type.GetStaticConstructor() is not null || type.Fields.Any(field => field.IsStatic && !field.IsLiteral));

    /// <summary>
    /// A guard inside Statics would call Initialize, which reads a static field of Statics, and so
    /// on without end.
    /// </summary>
    private static bool IsExempt(TypeDefinition? type) =>
        type is not null && (type.Name.StartsWith('<') || type.FullName == typeof(Statics).FullName || IsExempt(type.DeclaringType));

    /// <summary>
    /// The scope is checked before Resolve, so a library's types are not looked up.
    /// </summary>
    private static bool IsGuarded(TypeReference type) =>
        (type.Scope is ModuleDefinition || PeerContext.IsPrivate(type.Scope.Name)) && HasState(type.Resolve());

    private static void CallGuards(MethodDefinition method)
    {
        MethodBody body = method.Body;
        // A volatile prefix must stay directly before its access, so the guard goes ahead of the
        // prefix. The list is complete before the body is edited.
        var guards = body.Instructions
            .Where(step => step.OpCode.Code is Code.Ldsfld or Code.Ldsflda or Code.Stsfld)
            .Select(step => (Before: step.Previous?.OpCode.Code is Code.Volatile ? step.Previous : step,
                Owner: ((FieldReference)step.Operand).DeclaringType))
            .Where(access => IsGuarded(access.Owner))
            .ToList();
        bool guardsEntry = IsTrigger(method);
        if (guards.Count == 0 && !guardsEntry)
            return;

        // Short branches reach only about 127 bytes, and each inserted call takes five. They are
        // widened here, and shortened again at the end where they still fit.
        body.SimplifyMacros();
        ILProcessor writer = body.GetILProcessor();
        foreach ((Instruction before, TypeReference owner) in guards)
        {
            // The call takes the instruction's place, so that branches to it reach the guard too.
            Instruction moved = writer.Create(OpCodes.Nop);
            (moved.OpCode, moved.Operand) = (before.OpCode, before.Operand);
            (before.OpCode, before.Operand) = (OpCodes.Call, GuardOf(owner));
            // "stsfld x" becomes "call guard, stsfld x". The value to store already lies on the
            // stack, which the guard leaves alone as it takes and returns nothing.
            writer.InsertAfter(before, moved);
        }

        if (guardsEntry)
            writer.InsertBefore(body.Instructions[0], writer.Create(OpCodes.Call, GuardOf(SelfOf(method.DeclaringType))));
        body.OptimizeMacros();
    }

    /// <summary>A static constructor that is written out runs before any static method or constructor, not only before a field.</summary>
    private static bool IsTrigger(MethodDefinition method) =>
        method.DeclaringType is { IsBeforeFieldInit: false } type && type.GetStaticConstructor() is { } initializer
        && method != initializer && (method.IsStatic || method.IsConstructor || type.IsValueType) && HasState(type);

    private static void HandOver(TypeDefinition type)
    {
        // The compiled code would keep the first value of a read-only field for good.
        foreach (FieldDefinition field in type.Fields.Where(field => field.IsStatic))
            field.IsInitOnly = false;
        // Without its special name and flags the runtime no longer runs it by itself; Statics
        // finds it by the new name.
        if (type.GetStaticConstructor() is { } initializer)
            (initializer.Name, initializer.IsSpecialName, initializer.IsRuntimeSpecialName) = (Statics.Initializer, false, false);

        // Statics.Forget clears this flag along with the other static fields, which sends the next
        // guard back to Initialize.
        type.Fields.Add(new FieldDefinition(Statics.ReadyFlag, FieldAttributes.Private | FieldAttributes.Static, type.Module.TypeSystem.Boolean));
        type.Methods.Add(WriteGuard(type));
    }

    private static MethodDefinition WriteGuard(TypeDefinition type)
    {
        (ModuleDefinition module, TypeReference self) = (type.Module, SelfOf(type));
        var guard = new MethodDefinition(Guard, MethodAttributes.Public | MethodAttributes.Static, module.TypeSystem.Void)
        {
            AggressiveInlining = true,
        };
        ILProcessor writer = guard.Body.GetILProcessor();
        // Once the flag is set a guard costs one read and one branch. While the initialiser runs
        // the flag is still false, so its own accesses do reach Initialize, which returns at once
        // on that thread.
        Instruction done = writer.Create(OpCodes.Ret);
        writer.Emit(OpCodes.Ldsfld, new FieldReference(Statics.ReadyFlag, module.TypeSystem.Boolean, self));
        writer.Emit(OpCodes.Brtrue_S, done);
        writer.Emit(OpCodes.Ldtoken, self);
        writer.Emit(OpCodes.Call, module.ImportReference(typeof(Statics).GetMethod(nameof(Statics.Initialize))));
        writer.Append(done);
        return guard;
    }

    /// <summary>
    /// Refers to the guard by name only, as it may not have been written yet.
    /// </summary>
    private static MethodReference GuardOf(TypeReference owner) => new(Guard, owner.Module.TypeSystem.Void, owner);

    /// <summary>
    /// Each instantiation of a generic type has its own statics, so its code must name itself as
    /// Type&lt;T&gt;, not as the open definition.
    /// </summary>
    private static TypeReference SelfOf(TypeDefinition type) =>
        type.HasGenericParameters ? type.MakeGenericInstanceType([.. type.GenericParameters]) : type;
}
