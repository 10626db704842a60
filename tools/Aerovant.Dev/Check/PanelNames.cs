/*
 * Traces panel names backwards through syntax trees, without a semantic model, so types and
 * members are matched by their simple names. The constructor indexes the sources, `In` seeds a
 * work queue with the arguments of the panel-opening calls, and `Drain` hands queued expressions
 * to `Evaluate`. That either records a string literal or queues the expressions its value may come
 * from. Indexing must be complete before following starts, because a caller or base class may
 * stand in a later source. An instance holds the state of a single search.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Aerovant.Dev;

/// <summary>
/// Finds every literal that may end up as the name of a panel to bring in. It follows a name from the call that brings the
/// panel in back through choices, locals, constants, fields and properties of the class, and through parameters and
/// the functions passed for them to the callers, so that a name picked inside a lambda or handed down a helper is seen
/// as well as one written in the call itself. It reads the code alone, as written: what only running could tell is
/// passed over.
/// </summary>
internal sealed class PanelNames
{
    /// <summary>Calls that bring in the panel named by their first argument.</summary>
    private static readonly string[] Bringers = ["BringIn", "ClickTo", "DisplayPanelInMenu", "DisplayPanelInMenuWithoutDestroy"];

    /// <summary>
    /// The value is a list because a partial class has several declarations. Classes that share a
    /// simple name in different namespaces land in the same list and are treated as one.
    /// </summary>
    private readonly Dictionary<string, List<TypeDeclarationSyntax>> types = [];
    /// <summary>
    /// Overloads and methods of unrelated classes share an entry; `CallersOf` and
    /// `MethodsReachedFrom` sort them out by class.
    /// </summary>
    private readonly Dictionary<string, List<MethodDeclarationSyntax>> methods = [];
    private readonly List<InvocationExpressionSyntax> invocations = [];
    private readonly Dictionary<SyntaxTree, string> files = [];
    /// <summary>
    /// Expressions already queued, compared by node and not by text. This is what ends the search
    /// on circular code such as `a = b; b = a;`.
    /// </summary>
    private readonly HashSet<SyntaxNode> seen = [];
    /// <summary>
    /// Parameters whose callers have been looked up already. A helper that hands its parameter on
    /// to itself would otherwise make the callers be searched again.
    /// </summary>
    private readonly HashSet<(SyntaxNode Method, int Index)> forwarding = [];
    private readonly Queue<ExpressionSyntax> toFollow = [];
    /// <summary>
    /// Two literals with the same text give two entries, since `seen` tells nodes apart and not
    /// names.
    /// </summary>
    private readonly List<(string File, string Name)> found = [];

    private PanelNames(IEnumerable<(string File, string Code)> sources)
    {
        foreach (var (file, code) in sources)
        {
            var root = CSharpSyntaxTree.ParseText(code, path: file).GetRoot();
            // `Evaluate` gets from a literal back to its file through its tree, so a problem is
            // reported where the name is written, which may be another file than that of the call.
            files[root.SyntaxTree] = file;
            foreach (var type in root.DescendantNodes().OfType<TypeDeclarationSyntax>())
                Add(types, type.Identifier.Text, type);
            foreach (var method in root.DescendantNodes().OfType<MethodDeclarationSyntax>())
                Add(methods, method.Identifier.Text, method);
            invocations.AddRange(root.DescendantNodes().OfType<InvocationExpressionSyntax>());
        }
    }

    /// <summary>The file of each literal that is used as a panel name, and the name.</summary>
    public static List<(string File, string Name)> In(IEnumerable<(string File, string Code)> sources)
    {
        var flow = new PanelNames(sources);
        // Calls are picked by method name alone, whatever object they are made on.
        foreach (var call in flow.invocations.Where(call => Bringers.Contains(NameOf(call))))
            flow.FollowArgument(call, 0, parameterName: null);
        flow.Drain();
        return flow.found;
    }

    private void Drain()
    {
        // `Evaluate` adds to this queue while it is being emptied. It still runs dry, because
        // `seen` lets an expression in once and the trees are finite.
        while (toFollow.TryDequeue(out var expression))
            Evaluate(expression);
    }

    private void Follow(ExpressionSyntax? expression)
    {
        // Null is accepted so that callers can pass on a missing initialiser, body or argument
        // without a test of their own.
        if (expression is not null && seen.Add(expression))
            toFollow.Enqueue(expression);
    }

    private void Evaluate(ExpressionSyntax expression)
    {
        // Expression kinds without a case, such as interpolated strings or concatenations, end the
        // trail silently.
        switch (expression)
        {
            case LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression):
                found.Add((files[literal.SyntaxTree], literal.Token.ValueText));
                break;
            case ConditionalExpressionSyntax choice:
                // Both branches count, as the condition is not evaluated: `BringIn(won ? "A" :
                // "B")` records A and B.
                Follow(choice.WhenTrue);
                Follow(choice.WhenFalse);
                break;
            case BinaryExpressionSyntax either when either.IsKind(SyntaxKind.CoalesceExpression):
                Follow(either.Left);
                Follow(either.Right);
                break;
            case SwitchExpressionSyntax switched:
                switched.Arms.ToList().ForEach(arm => Follow(arm.Expression));
                break;
            case ParenthesizedExpressionSyntax inner:
                Follow(inner.Expression);
                break;
            case PostfixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.SuppressNullableWarningExpression } inner:
                Follow(inner.Operand);
                break;
            case CastExpressionSyntax cast:
                Follow(cast.Expression);
                break;
            case AnonymousFunctionExpressionSyntax function:
                // A function stands here when it was passed for a parameter that the receiver
                // calls, so what matters is the values it returns.
                ResultsOf(function).ToList().ForEach(Follow);
                break;
            case IdentifierNameSyntax name:
                FollowName(name.Identifier.Text, name);
                break;
            case MemberAccessExpressionSyntax { Expression: ThisExpressionSyntax } member:
                FollowMember(EnclosingType(member), member.Name.Identifier.Text);
                break;
            // The owner must be the name of a class in the sources. For an access through a
            // variable the type is unknown here, and the trail ends.
            case MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax owner } member when types.ContainsKey(owner.Identifier.Text):
                FollowMember(owner.Identifier.Text, member.Name.Identifier.Text);
                break;
            case InvocationExpressionSyntax call:
                FollowCallResult(call);
                break;
        }
    }

    /// <summary>A name in code: a parameter, a local, or a member of the class or of one that it reaches without naming.</summary>
    private void FollowName(string name, SyntaxNode at)
    {
        // Ancestors come innermost first, so a parameter or local hides a member of the same name,
        // as it does in C#.
        foreach (var scope in at.Ancestors())
        {
            switch (scope)
            {
                case AnonymousFunctionExpressionSyntax function when ParametersOf(function).Contains(name):
                    // Values given to a lambda's own parameter are not traced. Returning here
                    // keeps a field of the same name from being taken for it.
                    return;
                case LocalFunctionStatementSyntax local when IndexOf(local.ParameterList, name) is { } index:
                    Forwards(local, index, local.Identifier.Text);
                    return;
                case BaseMethodDeclarationSyntax method when IndexOf(method.ParameterList, name) is { } index:
                    // Constructors and operators have no method name to pass, and `Forwards` drops
                    // them on the null.
                    Forwards(method, index, (method as MethodDeclarationSyntax)?.Identifier.Text);
                    return;
                // This case must stay above the next one: a type is a member declaration too, and
                // `FollowLocal` would then search the whole class for locals.
                case TypeDeclarationSyntax:
                    // A `break` would leave just the switch and go on to the outer ancestors.
                    goto members;
                case MemberDeclarationSyntax member when FollowLocal(member, name):
                    return;
            }
        }

    members:

        if (EnclosingType(at) is { } type)
        {
            // Without binding it is unknown whether the name belongs to the class or comes in
            // through a `using static`, so both are tried; where no such member exists, nothing is
            // queued.
            FollowMember(type, name);
            foreach (var outer in UsingStaticTypes(at.SyntaxTree))
                FollowMember(outer, name);
        }
    }

    /// <summary>A local of a member: its initialiser, the value that a pattern names, and whatever is assigned to it.</summary>
    private bool FollowLocal(MemberDeclarationSyntax member, string name)
    {
        // The whole member is searched without regard to blocks, so two locals of one name in
        // separate blocks are both followed.
        var body = member.DescendantNodes().ToList();
        var declarators = body.OfType<VariableDeclaratorSyntax>().Where(local => local.Identifier.Text == name).ToList();
        var patterns = body.OfType<SingleVariableDesignationSyntax>().Where(local => local.Identifier.Text == name).ToList();
        // False sends `FollowName` on to the outer scopes and at last to the class members. True
        // ends its search, even if the local has no value to follow.
        if (declarators.Count == 0 && patterns.Count == 0)
            return false;

        declarators.ForEach(local => Follow(local.Initializer?.Value));
        // For `if (Pick() is { } name)` the tested expression `Pick()` is followed. A designation
        // outside an `is`, such as `out var name`, has no such ancestor and adds nothing.
        foreach (var pattern in patterns)
            Follow(pattern.FirstAncestorOrSelf<IsPatternExpressionSyntax>()?.Expression);
        foreach (var assignment in AssignmentsTo(name, body))
            Follow(assignment.Right);
        return true;
    }

    /// <summary>A field, constant or property of a class or of those it derives from, with every value given to it there.</summary>
    private void FollowMember(string? type, string name)
    {
        // Climbs the base classes and goes on after a match. `visited` stops the loop if simple
        // names make a class look like its own ancestor.
        for (var visited = new HashSet<string>(); type is not null && visited.Add(type); type = BaseOf(type))
        {
            // A base class outside the sources ends the climb.
            if (!types.TryGetValue(type, out var parts))
                return;

            var members = parts.SelectMany(part => part.Members).ToList();
            foreach (var field in members.OfType<BaseFieldDeclarationSyntax>().SelectMany(field => field.Declaration.Variables))
            {
                if (field.Identifier.Text == name)
                    Follow(field.Initializer?.Value);
            }

            var properties = members.OfType<PropertyDeclarationSyntax>().Where(property => property.Identifier.Text == name).ToList();
            properties.ForEach(FollowProperty);
            // The value may come from a subclass at run time, so overrides of this name are
            // followed too, whichever class declares them.
            if (properties.Any(property => property.Modifiers.Any(modifier => modifier.Text is "abstract" or "virtual")))
                OverridesOf(name).ToList().ForEach(FollowProperty);

            // Covers the bodies of the class's declarations, nested types included, and goes by
            // name alone; an assignment made from another class is not looked for.
            foreach (var assignment in AssignmentsTo(name, parts.SelectMany(part => part.DescendantNodes())))
                Follow(assignment.Right);
        }
    }

    private void FollowProperty(PropertyDeclarationSyntax property)
    {
        Follow(property.Initializer?.Value);
        Follow(property.ExpressionBody?.Expression);
        var getter = property.AccessorList?.Accessors.FirstOrDefault(accessor => accessor.IsKind(SyntaxKind.GetAccessorDeclaration));
        Follow(getter?.ExpressionBody?.Expression);
        // Values come from the getter; a setter's body is not read here, though `FollowMember`
        // sees the assignments in it.
        if (getter?.Body is { } body)
            Returns(body).ToList().ForEach(Follow);
    }

    /// <summary>What a call hands back: a function passed in as a parameter, or a method of the class.</summary>
    private void FollowCallResult(InvocationExpressionSyntax call)
    {
        // Just unqualified calls are followed; `other.Pick()` ends the trail.
        if (call.Expression is not IdentifierNameSyntax { Identifier.Text: var name })
            return;

        foreach (var scope in call.Ancestors())
        {
            switch (scope)
            {
                case AnonymousFunctionExpressionSyntax function when ParametersOf(function).Contains(name):
                    return;
                case BaseMethodDeclarationSyntax method when IndexOf(method.ParameterList, name) is { } index:
                    // With `void Show(Func<string> pick) => BringIn(pick());` and a caller
                    // `Show(() => "Shop")`, `pick` is parameter 0 of `Show`, so the caller's
                    // lambda is queued and its result "Shop" recorded.
                    Forwards(method, index, (method as MethodDeclarationSyntax)?.Identifier.Text);
                    return;
            }
        }

        foreach (var method in MethodsReachedFrom(call, name))
            ResultsOf(method).ToList().ForEach(Follow);
    }

    /// <summary>A parameter that reaches a panel: what every caller passes for it is followed in turn.</summary>
    private void Forwards(SyntaxNode method, int index, string? name)
    {
        if (name is null || !forwarding.Add((method, index)))
            return;

        // Callers may pass the argument by name and out of order, so the parameter's name is
        // needed beside its position.
        var parameterName = method switch
        {
            BaseMethodDeclarationSyntax declared => declared.ParameterList.Parameters[index].Identifier.Text,
            LocalFunctionStatementSyntax local => local.ParameterList.Parameters[index].Identifier.Text,
            _ => null,
        };
        foreach (var call in CallersOf(method, name))
            FollowArgument(call, index, parameterName);
    }

    private void FollowArgument(InvocationExpressionSyntax call, int index, string? parameterName)
    {
        var arguments = call.ArgumentList.Arguments;
        // A named argument wins over the position. When `parameterName` is null, as for the calls
        // that `In` starts from, the comparison matches the first argument written without a name.
        var named = arguments.FirstOrDefault(argument => argument.NameColon?.Name.Identifier.Text == parameterName);
        // With index 1, `Open("A", "B")` gives "B", while `Open("A")` leaves an optional parameter
        // out and gives null, which `Follow` ignores.
        var argument = named ?? (index < arguments.Count && arguments[index].NameColon is null ? arguments[index] : null);
        Follow(argument?.Expression);
    }

    private IEnumerable<InvocationExpressionSyntax> CallersOf(SyntaxNode method, string name)
    {
        // A local function can be called just within the block that declares it, so the search
        // stays there.
        if (method is LocalFunctionStatementSyntax)
            return method.Parent!.DescendantNodes().OfType<InvocationExpressionSyntax>().Where(call => NameOf(call) == name);

        var declaringType = EnclosingType(method);
        // A name declared once in the sources is taken to mean that method whatever the receiver,
        // so `menu.Open(...)` counts although the type of `menu` is unknown. With namesakes or
        // overloads, `Reaches` must confirm the class.
        var isOnlyOne = methods.TryGetValue(name, out var namesakes) && namesakes.Count == 1;
        return invocations.Where(call => NameOf(call) == name && (isOnlyOne || Reaches(call, declaringType)));
    }

    /// <summary>Whether a call by this name, where it stands, means the method of that class.</summary>
    private bool Reaches(InvocationExpressionSyntax call, string? declaringType) => call.Expression switch
    {
        MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax owner } => owner.Identifier.Text == declaringType,
        IdentifierNameSyntax => TypeChain(EnclosingType(call)).Contains(declaringType)
            || UsingStaticTypes(call.SyntaxTree).Contains(declaringType),
        _ => false,
    };

    /// <summary>
    /// Overloads are not told apart by their arguments: the results of those in a reachable class
    /// are followed together.
    /// </summary>
    private IEnumerable<MethodDeclarationSyntax> MethodsReachedFrom(InvocationExpressionSyntax call, string name) =>
        methods.GetValueOrDefault(name, []).Where(method => Reaches(call, EnclosingType(method)));

    private IEnumerable<PropertyDeclarationSyntax> OverridesOf(string name) =>
        types.Values.SelectMany(parts => parts).SelectMany(part => part.Members).OfType<PropertyDeclarationSyntax>()
            .Where(property => property.Identifier.Text == name && property.Modifiers.Any(modifier => modifier.Text == "override"));

    /// <summary>
    /// Starts with the type itself, so a call inside the declaring class passes `Reaches` as well
    /// as one in a subclass.
    /// </summary>
    private IEnumerable<string?> TypeChain(string? type)
    {
        for (var visited = new HashSet<string>(); type is not null && visited.Add(type); type = BaseOf(type))
            yield return type;
    }

    /// <summary>
    /// Takes the first entry of a base list, which may be an interface, since syntax alone does not
    /// tell. `Base&lt;T&gt;` gives "Base"; a qualified name is skipped.
    /// </summary>
    private string? BaseOf(string type) => types.GetValueOrDefault(type, [])
        .Select(part => part.BaseList?.Types.FirstOrDefault()?.Type)
        .OfType<SimpleNameSyntax>()
        .Select(name => name.Identifier.Text)
        .FirstOrDefault();

    /// <summary>
    /// Gives the innermost type for nested ones, and null for code outside a type.
    /// </summary>
    private static string? EnclosingType(SyntaxNode node) => node.FirstAncestorOrSelf<TypeDeclarationSyntax>()?.Identifier.Text;

    /// <summary>
    /// `using static Game.Screens;` gives "Screens", the form in which `types` is keyed.
    /// </summary>
    private static IEnumerable<string> UsingStaticTypes(SyntaxTree tree) => tree.GetRoot().DescendantNodes()
        .OfType<UsingDirectiveSyntax>()
        .Where(directive => directive.StaticKeyword.IsKind(SyntaxKind.StaticKeyword))
        .Select(directive => directive.Name?.ToString().Split('.').Last() ?? "");

    /// <summary>
    /// Matches `name = value` and `this.name = value`. Compound forms such as `??=` are a different
    /// syntax kind and are left out, as are targets on other objects.
    /// </summary>
    private static IEnumerable<AssignmentExpressionSyntax> AssignmentsTo(string name, IEnumerable<SyntaxNode> nodes) =>
        nodes.OfType<AssignmentExpressionSyntax>().Where(assignment => assignment.IsKind(SyntaxKind.SimpleAssignmentExpression)
            && assignment.Left switch
            {
                IdentifierNameSyntax target => target.Identifier.Text == name,
                MemberAccessExpressionSyntax { Expression: ThisExpressionSyntax } target => target.Name.Identifier.Text == name,
                _ => false,
            });

    /// <summary>
    /// An abstract method has neither kind of body and yields nothing.
    /// </summary>
    private static IEnumerable<ExpressionSyntax> ResultsOf(SyntaxNode function) => function switch
    {
        AnonymousFunctionExpressionSyntax { ExpressionBody: { } result } => [result],
        AnonymousFunctionExpressionSyntax { Block: { } body } => Returns(body),
        MethodDeclarationSyntax { ExpressionBody: { } result } => [result.Expression],
        MethodDeclarationSyntax { Body: { } body } => Returns(body),
        _ => [],
    };

    /// <summary>The values that a body returns, leaving out those of the functions written inside it.</summary>
    private static IEnumerable<ExpressionSyntax> Returns(BlockSyntax body) => body
        .DescendantNodes(node => node is not (AnonymousFunctionExpressionSyntax or LocalFunctionStatementSyntax))
        .OfType<ReturnStatementSyntax>()
        .Select(statement => statement.Expression)
        .OfType<ExpressionSyntax>();

    private static IEnumerable<string> ParametersOf(AnonymousFunctionExpressionSyntax function) => function switch
    {
        SimpleLambdaExpressionSyntax lambda => [lambda.Parameter.Identifier.Text],
        ParenthesizedLambdaExpressionSyntax lambda => lambda.ParameterList.Parameters.Select(parameter => parameter.Identifier.Text),
        AnonymousMethodExpressionSyntax method => method.ParameterList?.Parameters.Select(parameter => parameter.Identifier.Text) ?? [],
        _ => [],
    };

    /// <summary>
    /// Null instead of -1 lets callers write `is { } index`, which matches the first parameter at 0
    /// and fails when the name is absent.
    /// </summary>
    private static int? IndexOf(ParameterListSyntax parameters, string name)
    {
        var index = parameters.Parameters.IndexOf(parameter => parameter.Identifier.Text == name);
        return index < 0 ? null : index;
    }

    /// <summary>
    /// The member binding is the form inside `menu?.BringIn("A")`. Other forms of callee give null,
    /// which equals no name sought.
    /// </summary>
    private static string? NameOf(InvocationExpressionSyntax call) => call.Expression switch
    {
        IdentifierNameSyntax name => name.Identifier.Text,
        MemberAccessExpressionSyntax member => member.Name.Identifier.Text,
        MemberBindingExpressionSyntax member => member.Name.Identifier.Text,
        _ => null,
    };

    private static void Add<T>(Dictionary<string, List<T>> index, string key, T value)
    {
        if (!index.TryGetValue(key, out var list))
            index[key] = list = [];
        list.Add(value);
    }
}
