using Dustmere.Engine.Testing;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Dustmere.Game.Tests.Architecture;

/// <summary>Finds the references between the game's folders (the namespaces under <c>Dustmere.Game</c>) by binding
/// its sources with the compiler, so that a type named partly qualified (<c>Scenes.DoorEgg</c>), through a using
/// alias, a target-typed <c>new()</c>, an inferred <c>var</c>, a constant or an extension method counts as
/// much as one named after a <c>using</c> line.</summary>
internal static class FolderReferences
{
    private const string GameNamespace = "Dustmere.Game";

    /// <summary>The usings the SDK adds to every file of a project with implicit usings.</summary>
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>The references between the folders of the game's sources under <c>src/Dustmere.Game</c>.</summary>
    public static IReadOnlyList<FolderReference> InGame()
    {
        var project = Path.Combine(RepositoryFolders.Root(), "src", GameNamespace);
        var files = Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(Path.GetRelativePath(project, path)))
            .Select(path => (path, File.ReadAllText(path)));
        return InSources(files);
    }

    /// <summary>The references between the folders of the given sources, bound against the running program's
    /// assemblies (the game's own left out, so that its types are those of the sources).</summary>
    public static IReadOnlyList<FolderReference> InSources(IEnumerable<(string Path, string Text)> sources)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest, DocumentationMode.None);
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source.Text, options, source.Path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "ImplicitUsings.cs"))
            .ToList();
        var compilation = CSharpCompilation.Create("FolderReferences", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        return trees.AsParallel().SelectMany(tree => InTree(tree, compilation.GetSemanticModel(tree)))
            .Distinct().OrderBy(reference => reference.ToString(), StringComparer.Ordinal).ToList();
    }

    private static IEnumerable<FolderReference> InTree(SyntaxTree tree, SemanticModel model)
    {
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            if (node is not (SimpleNameSyntax or BaseObjectCreationExpressionSyntax))
                continue;
            if (OutermostType(node, model) is not { } user || DeclaredType(model.GetSymbolInfo(node)) is not { } used)
                continue;
            if (FolderOf(user) is { } from && FolderOf(used) is { } to && from != to)
                yield return new FolderReference(from, to, user.Name, NestedName(used));
        }
    }

    private static bool IsBuildOutput(string relativePath) =>
        relativePath.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    private static IEnumerable<MetadataReference> References()
    {
        var own = typeof(Story.VisualNovelManager).Assembly.GetName().Name + ".dll";
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        return paths.Where(path => Path.GetFileName(path) != own).Select(path => MetadataReference.CreateFromFile(path));
    }

    /// <summary>The top-level type whose declaration holds <paramref name="node"/>: nested and partial types count
    /// as the type a reader sees in the folder.</summary>
    private static INamedTypeSymbol? OutermostType(SyntaxNode node, SemanticModel model)
    {
        var declaration = node.Ancestors().LastOrDefault(ancestor => ancestor is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax);
        return declaration is null ? null : model.GetDeclaredSymbol(declaration) as INamedTypeSymbol;
    }

    /// <summary>The type a bound name stands for: the type itself, or the type that declares the member, method or
    /// constructor it names. Namespaces, locals and parameters stand for none.</summary>
    private static INamedTypeSymbol? DeclaredType(SymbolInfo info) =>
        TypeOf(info.Symbol ?? info.CandidateSymbols.FirstOrDefault());

    private static INamedTypeSymbol? TypeOf(ISymbol? symbol) => symbol switch
    {
        IAliasSymbol alias => TypeOf(alias.Target),
        IArrayTypeSymbol array => TypeOf(array.ElementType),
        INamedTypeSymbol type => type.OriginalDefinition,
        ILocalSymbol or IParameterSymbol or IRangeVariableSymbol or ILabelSymbol or ITypeParameterSymbol => null,
        IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType.OriginalDefinition,
        null or INamespaceSymbol => null,
        _ => symbol.ContainingType?.OriginalDefinition,
    };

    /// <summary>The folder of a type declared in the sources under the game's namespace, or null for any other
    /// type.</summary>
    private static string? FolderOf(INamedTypeSymbol type)
    {
        if (type.DeclaringSyntaxReferences.IsEmpty)
            return null;
        var space = type.ContainingNamespace.ToDisplayString();
        if (!space.StartsWith(GameNamespace + ".", StringComparison.Ordinal))
            return space == GameNamespace ? GameNamespace : null;
        return space[(GameNamespace.Length + 1)..].Split('.')[0];
    }

    private static string NestedName(INamedTypeSymbol type) =>
        type.ContainingType is { } outer ? NestedName(outer) + "." + type.Name : type.Name;
}
