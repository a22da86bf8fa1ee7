/*
 * Rebuilds the game and its dependent projects as in-memory Roslyn compilations, so that each
 * written expression can be resolved to the field or property it really names. Run compiles the
 * game first, takes the owner types and their members from it, then compiles each builder project
 * against that same game. It then walks every syntax tree: WrittenExpressions finds the targets by
 * syntax, WrittenMembers binds them through the semantic model, and the remaining helpers decide
 * whether the writer counts as outside. Members are matched across compilations by text keys, not
 * by symbol identity. Targets that do not bind are reported separately, because nothing can be
 * concluded about them.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace NukoFarm.Game.Tests.Support;

/// <summary>
/// Reads the game's sources, and every project that builds on the game, with the compiler's own binding,
/// and lists each place that writes a field or property of an owner from code outside that owner.
/// An owner is a class of one of the game's subsystem namespaces that the running game holds or that
/// derives from the owners' base. The scene builders may fill an owner's references to scene objects.
/// </summary>
internal static class OwnerWritesScan
{
    /// <summary>
    /// File is relative to the repository root and Line counts from one. Member is the declaring
    /// type's full name plus the member name, as Key builds it, and Writer is the nearest type
    /// around the write.
    /// </summary>
    public sealed record Write(string File, int Line, string Member, string Writer)
    {
        public override string ToString() => $"{File}:{Line} {Member} (from {Writer})";
    }

    /// <summary>
    /// Owners holds sorted type names, while Members and Files are counts that let a caller see the
    /// scan covered something. UnboundWrites has an entry for each compiled assembly, with an empty
    /// list where every target bound, so read it together with Writes.
    /// </summary>
    public sealed record Result(IReadOnlyList<string> Owners, int Members, int Files, IReadOnlyList<Write> Writes,
        IReadOnlyDictionary<string, List<string>> UnboundWrites);

    /// <summary>
    /// UsesTesting adds a reference to the compiled testing project, and Xunit adds the global
    /// using for Xunit to the project's sources.
    /// </summary>
    private sealed record Project(string Folder, string Assembly, bool UsesTesting, bool Xunit);

    /// <summary>
    /// Order matters: the testing project must stand before every entry that sets UsesTesting,
    /// since Run compiles in this order and can only reference a testing compilation it has already
    /// made.
    /// </summary>
    private static readonly Project[] Builders =
    [
        new("src/Desktop", "NukoFarm.Desktop", false, false),
        new("tests/NukoFarm.Testing", "NukoFarm.Testing", false, false),
        new("tests/NukoFarm.Game.Tests", "NukoFarm.Game.Tests", true, true),
        new("tests/NukoFarm.Desktop.Tests", "NukoFarm.Desktop.Tests", true, true),
        new("tests/NukoFarm.Server.Tests", "NukoFarm.Server.Tests", true, true),
        new("bench/NukoFarm.Bench", "NukoFarm.Bench", true, false),
        new("tools/LevelGenerator", "LevelGenerator", false, false),
    ];

    /// <summary>
    /// The build normally generates these usings into the obj folder, which the source listing
    /// leaves out. Without them, names such as List or File would not bind.
    /// </summary>
    private const string ImplicitUsings =
        "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; " +
        "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";

    private static readonly CSharpParseOptions Parse = new(LanguageVersion.Preview);

    public static Result Run()
    {
        var root = RepositoryFiles.PathOf("");
        var references = MetadataReferences();
        // Compilations are only bound, never emitted, and their diagnostics are not read, so a
        // reference that fails to resolve shows up through the unbound lists and not as an
        // exception.
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true,
            nullableContextOptions: NullableContextOptions.Enable);

        var game = CSharpCompilation.Create("NukoFarm.Game", Sources(root, "src/Game", false), references, options);
        var owners = OwnerTypes(game);
        // Constants cannot be written, and implicitly declared members such as the backing fields
        // of auto-properties have no name in source, so neither is kept. GetMembers returns what
        // the type itself declares, not what it inherits.
        var members = owners.SelectMany(o => o.GetMembers())
            .Where(m => !m.IsImplicitlyDeclared && m is IFieldSymbol { IsConst: false } or IPropertySymbol)
            .Select(Key).ToHashSet();
        var ownerNames = owners.Select(o => o.ToDisplayString()).ToHashSet();

        var compilations = new List<CSharpCompilation> { game };
        var gameReference = game.ToMetadataReference();
        CSharpCompilation? testing = null;
        foreach (var project in Builders)
        {
            // A project folder that is absent is passed over and gets no entry in the unbound
            // lists.
            if (!Directory.Exists(Path.Combine(root, project.Folder))) continue;
            var refs = references.Append(gameReference);
            if (project.UsesTesting && testing is not null) refs = refs.Append(testing.ToMetadataReference());
            var compilation = CSharpCompilation.Create(project.Assembly, Sources(root, project.Folder, project.Xunit), refs, options);
            if (project.Assembly == "NukoFarm.Testing") testing = compilation;
            compilations.Add(compilation);
        }

        var writes = new List<Write>();
        var unbound = compilations.ToDictionary(c => c.AssemblyName!, _ => new List<string>());
        var files = 0;
        foreach (var compilation in compilations)
            foreach (var tree in compilation.SyntaxTrees)
            {
                // The added tree of global usings has no path; it is not a source file, so it is
                // neither scanned nor counted.
                if (tree.FilePath.Length == 0) continue;
                files++;
                var model = compilation.GetSemanticModel(tree);
                foreach (var target in WrittenExpressions(tree.GetRoot()))
                {
                    // A target with neither a symbol nor a usable type is one the compiler could
                    // not understand. Having a type is enough to pass, since some valid targets,
                    // such as array elements, have a type but no symbol.
                    if (model.GetSymbolInfo(target).Symbol is null && model.GetTypeInfo(target).Type is null or IErrorTypeSymbol)
                        unbound[compilation.AssemblyName!].Add(
                            $"{Path.GetRelativePath(root, tree.FilePath)}:{tree.GetLineSpan(target.Span).StartLinePosition.Line + 1} {target}");
                    foreach (var member in WrittenMembers(model, target))
                    {
                        var key = Key(member);
                        if (!members.Contains(key)) continue;
                        if (InsideOwnType(model, target, member)) continue;
                        var writer = WriterOf(model, target);
                        // The exemption needs all three conditions: code in the game itself, a
                        // static writer, and a member that refers to scene objects. A static class
                        // in another project, or one writing a number, is still listed.
                        if (compilation == game && writer is { IsStatic: true } && IsSceneReference(member)) continue;
                        // Roslyn counts lines from zero, so a write on the first line of a file
                        // comes back as 0 and is reported as 1.
                        var line = tree.GetLineSpan(target.Span).StartLinePosition.Line + 1;
                        writes.Add(new Write(Path.GetRelativePath(root, tree.FilePath), line, key,
                            writer?.ToDisplayString() ?? "top level"));
                    }
                }
            }
        return new Result(ownerNames.Order().ToList(), members.Count, files, writes, unbound);
    }

    /// <summary>
    /// OriginalDefinition folds constructed generics together, so a member reached through
    /// Box&lt;int&gt; gets the same key as the one declared on Box&lt;T&gt;. Text keys also match
    /// when a symbol is seen from another compilation.
    /// </summary>
    private static string Key(ISymbol member) => $"{member.ContainingType.OriginalDefinition.ToDisplayString()}.{member.Name}";

    private static List<INamedTypeSymbol> OwnerTypes(CSharpCompilation game)
    {
        // A missing base or game type throws, because an empty owner set would make the scan find
        // no writes and look like success.
        var ownerBase = game.GetTypeByMetadataName("NukoFarm.Game.GameOwner")
            ?? throw new InvalidOperationException("the owners' base was not found in the game's sources");
        var nukoGame = game.GetTypeByMetadataName("NukoFarm.Game.NukoGame")
            ?? throw new InvalidOperationException("the game was not found in its sources");
        // Only the types of properties declared on the game class count as held; a type it keeps
        // in a plain field qualifies only by deriving from the base.
        var held = nukoGame.GetMembers().OfType<IPropertySymbol>().Select(p => p.Type)
            .OfType<INamedTypeSymbol>().Select(t => t.OriginalDefinition).ToHashSet(SymbolEqualityComparer.Default);

        var owners = new List<INamedTypeSymbol>();
        foreach (var type in AllTypes(game.Assembly.GlobalNamespace))
        {
            if (type.TypeKind != TypeKind.Class || !type.Locations.Any(l => l.IsInSource)) continue;
            var ns = type.ContainingNamespace.ToDisplayString();
            // The trailing dot limits owners to namespaces below NukoFarm.Game. Types directly in
            // that namespace, the owners' base among them, are left out.
            if (!ns.StartsWith("NukoFarm.Game.", StringComparison.Ordinal)) continue;
            if (held.Contains(type) || DerivesFrom(type, ownerBase)) owners.Add(type);
        }
        return owners;
    }

    private static bool DerivesFrom(INamedTypeSymbol type, INamedTypeSymbol ancestor)
    {
        // The walk starts at the parent, so a type does not count as deriving from itself.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, ancestor)) return true;
        return false;
    }

    private static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol ns)
    {
        foreach (var type in ns.GetTypeMembers())
            foreach (var t in WithNested(type)) yield return t;
        foreach (var inner in ns.GetNamespaceMembers())
            foreach (var t in AllTypes(inner)) yield return t;
    }

    private static IEnumerable<INamedTypeSymbol> WithNested(INamedTypeSymbol type)
    {
        yield return type;
        foreach (var nested in type.GetTypeMembers())
            foreach (var t in WithNested(nested)) yield return t;
    }

    /// <summary>The expressions a statement stores into: assignment targets, ++/-- operands, ref and out arguments.</summary>
    private static IEnumerable<ExpressionSyntax> WrittenExpressions(SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes())
            switch (node)
            {
                // Compound assignments such as += are the same syntax node and are included.
                // Assignments within a with expression are left out because they set members of
                // the new copy, not of the existing object; those in an ordinary object
                // initializer still count.
                case AssignmentExpressionSyntax a when a.Parent is not InitializerExpressionSyntax { Parent: WithExpressionSyntax }:
                    foreach (var e in Spread(a.Left)) yield return e;
                    break;
                case PrefixUnaryExpressionSyntax p when p.IsKind(SyntaxKind.PreIncrementExpression) || p.IsKind(SyntaxKind.PreDecrementExpression):
                    yield return p.Operand;
                    break;
                case PostfixUnaryExpressionSyntax p when p.IsKind(SyntaxKind.PostIncrementExpression) || p.IsKind(SyntaxKind.PostDecrementExpression):
                    yield return p.Operand;
                    break;
                case ArgumentSyntax arg when arg.RefKindKeyword.IsKind(SyntaxKind.RefKeyword) || arg.RefKindKeyword.IsKind(SyntaxKind.OutKeyword):
                    yield return arg.Expression;
                    break;
            }
    }

    /// <summary>
    /// Flattens a deconstruction: (a.X, (b.Y, c)) = value yields a.X, b.Y and c, each checked as
    /// its own write.
    /// </summary>
    private static IEnumerable<ExpressionSyntax> Spread(ExpressionSyntax target)
    {
        if (target is TupleExpressionSyntax tuple)
        {
            foreach (var arg in tuple.Arguments)
                foreach (var e in Spread(arg.Expression)) yield return e;
        }
        else yield return target;
    }

    /// <summary>
    /// The members a write changes: the one it names, and, where it reaches into a value held in a field
    /// (<c>owner.place.X = 1</c>), the field that holds it as well.
    /// </summary>
    private static IEnumerable<ISymbol> WrittenMembers(SemanticModel model, ExpressionSyntax target)
    {
        // For owner.place.X = 1, X is yielded first; as X is a field of a value type, the loop
        // steps to owner.place and yields place. If place is declared on a class, the loop ends
        // there, since changing a referenced object leaves the field that refers to it unchanged.
        for (var e = target; e is not null;)
        {
            var symbol = model.GetSymbolInfo(e).Symbol;
            if (symbol is IFieldSymbol or IPropertySymbol) yield return symbol;
            if (symbol is IFieldSymbol { ContainingType.IsValueType: true } && e is MemberAccessExpressionSyntax access)
                e = access.Expression;
            else e = null;
        }
    }

    /// <summary>
    /// Lambdas, local functions and methods are climbed through until a type is reached. Null means
    /// no type encloses the node.
    /// </summary>
    private static INamedTypeSymbol? WriterOf(SemanticModel model, SyntaxNode node)
    {
        for (var s = model.GetEnclosingSymbol(node.SpanStart); s is not null; s = s.ContainingSymbol)
            if (s is INamedTypeSymbol type) return type.OriginalDefinition;
        return null;
    }

    /// <summary>
    /// A reference to the scene's own objects (an object, its label, its button ..., or a row of them): the
    /// scene builders, the game's static classes that make a scene's objects, fill these in on their owners.
    /// </summary>
    private static bool IsSceneReference(ISymbol member)
    {
        // One layer of array or single-argument generic is unwrapped, so both Button[] and
        // List<Button> are judged as Button. The namespace must then match exactly.
        var type = member switch { IFieldSymbol f => f.Type, IPropertySymbol p => p.Type, _ => null };
        if (type is IArrayTypeSymbol array) type = array.ElementType;
        else if (type is INamedTypeSymbol { IsGenericType: true, TypeArguments.Length: 1 } list) type = list.TypeArguments[0];
        return type?.ContainingNamespace?.ToDisplayString() == "NukoFarm.Platform.Scene";
    }

    /// <summary>Code of the owner itself, or of a type nested in it, is the owner writing its own state.</summary>
    private static bool InsideOwnType(SemanticModel model, SyntaxNode node, ISymbol member)
    {
        // The climb goes through containing symbols, not base types, so a derived class writing a
        // member declared by its base counts as outside code.
        var owner = member.ContainingType.OriginalDefinition.ToDisplayString();
        for (var s = model.GetEnclosingSymbol(node.SpanStart); s is not null; s = s.ContainingSymbol)
            if (s is INamedTypeSymbol type && type.OriginalDefinition.ToDisplayString() == owner) return true;
        return false;
    }

    /// <summary>
    /// Each tree carries its file path, which Run needs for its reports. The usings go in a last
    /// tree without a path.
    /// </summary>
    private static IEnumerable<SyntaxTree> Sources(string root, string folder, bool xunit)
    {
        var dir = Path.Combine(root, folder);
        var files = Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !InBuildOutput(Path.GetRelativePath(dir, f)));
        foreach (var file in files)
            yield return CSharpSyntaxTree.ParseText(File.ReadAllText(file), Parse, file);
        yield return CSharpSyntaxTree.ParseText(ImplicitUsings + (xunit ? " global using Xunit;" : ""), Parse);
    }

    private static bool InBuildOutput(string relative)
    {
        // Whole path segments are compared, so obj/x.cs is skipped but objects/x.cs is kept. The
        // path is relative to the project folder, so a bin folder above the repository has no
        // effect.
        var first = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return first.Contains("obj") || first.Contains("bin");
    }

    /// <summary>The runtime's assemblies and the packages beside this test, less the projects read from source.</summary>
    private static List<MetadataReference> MetadataReferences()
    {
        // Projects compiled from source must not also come in as built assemblies, or their types
        // would exist twice and names could become ambiguous.
        var fromSource = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
            { "NukoFarm.Game", "NukoFarm.Testing", "NukoFarm.Game.Tests", "NukoFarm.Desktop", "LevelGenerator", "NukoFarm.Bench" };
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // The runtime folder is listed first and the first file of each name wins, so the
        // runtime's copy is preferred over one beside the test.
        return Directory.EnumerateFiles(runtime, "*.dll")
            .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
            .Where(f => !fromSource.Contains(Path.GetFileNameWithoutExtension(f)))
            .GroupBy(Path.GetFileName).Select(g => g.First())
            .Where(IsManaged)
            .Select(f => (MetadataReference)MetadataReference.CreateFromFile(f)).ToList();
    }

    /// <summary>
    /// Native libraries share the dll extension but hold no assembly manifest; reading their name
    /// throws BadImageFormatException, which marks them as unusable for references. Other failures
    /// pass on to the caller.
    /// </summary>
    private static bool IsManaged(string file)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(file);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }
}
