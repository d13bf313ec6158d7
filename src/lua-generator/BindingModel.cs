/*
 * Works out the set of types to bind as a growing queue. The constructor indexes the listed types,
 * the assemblies' public classes and their extension members, then seeds the queue through Reach.
 * A caller takes types from Next and reports what their members expose through Reach, which may
 * queue more, until Next returns null. The other queries answer questions about a type from the
 * sets filled at the start.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;

namespace Orvin.Lua.Generator;

/// <summary>
/// Decides which types are bound: the listed ones, their ancestors, what their members hand to scripts, and the classes
/// derived from any of these, since an object shows its run-time type.
/// </summary>
internal sealed class BindingModel
{
    /// <summary>All that scripts get of the base library's unlisted types: reflection and the like stay out of reach.</summary>
    private static readonly string[] LibraryTypes = ["List", "Dictionary", "Enumerator", "KeyValuePair", "DateTime", "TimeSpan"];

    /// <summary>
    /// Compares symbols by meaning and ignores nullable annotations, so a type with and without a
    /// question mark is one entry in these sets.
    /// </summary>
    private static readonly SymbolEqualityComparer Comparer = SymbolEqualityComparer.Default;

    private readonly HashSet<ISymbol> _listed = new(Comparer);
    private readonly HashSet<ISymbol> _withClassTable = new(Comparer);
    private readonly HashSet<ISymbol> _reached = new(Comparer);
    private readonly HashSet<ISymbol> _byteStrings = new(Comparer);
    private readonly HashSet<ISymbol> _ownAssemblies = new(Comparer);
    /// <summary>
    /// Ignores case because the names also serve as file names, and some file systems do not tell
    /// case apart.
    /// </summary>
    private readonly HashSet<string> _identifiers = new(StringComparer.OrdinalIgnoreCase);
    private readonly Queue<INamedTypeSymbol> _waiting = new();
    private readonly ILookup<ISymbol?, INamedTypeSymbol> _derived;
    private readonly ILookup<ISymbol?, ISymbol> _extensions;

    public BindingModel(Compilation compilation, BindList[] lists)
    {
        Compilation = compilation;
        Names = new ScriptNaming(compilation.Assembly, lists);
        INamedTypeSymbol[] listed = [.. lists.SelectMany(list => list.Entries).Select(entry => entry.Type)];
        IAssemblySymbol[] own =
        [
            compilation.Assembly,
            .. compilation.SourceModule.ReferencedAssemblySymbols
                .Where(assembly => assembly.Name.StartsWith("Orvin.", StringComparison.Ordinal)),
        ];
        INamedTypeSymbol[] types = [.. own.SelectMany(assembly => assembly.GlobalNamespace.PublicTypes())];

        _listed.UnionWith(listed);
        _withClassTable.UnionWith(listed.SelectMany(Lineage));
        _ownAssemblies.UnionWith(own);
        _byteStrings.UnionWith(TypesNamedBy("LuaByteStringAttribute"));
        // Keyed by direct base class, so Reach can walk down the hierarchy one level at a time.
        _derived = types.Where(type => type.TypeKind == TypeKind.Class).ToLookup(type => (ISymbol?)type.BaseType, Comparer);
        // Keyed by the exact receiver type: an extension on a base class is found under that base,
        // not under its descendants.
        _extensions = types.Where(type => type is { IsStatic: true, MightContainExtensionMethods: true } && type.IsOffered())
            .SelectMany(ExtensionsIn)
            .ToLookup(extension => (ISymbol?)extension.Receiver, extension => extension.Member, Comparer);
        // Seeding comes last, since Reach reads the listed set, the own assemblies and the lookup
        // of derived classes.
        foreach (INamedTypeSymbol type in listed.Concat(TypesNamedBy("LuaReachableAttribute")))
        {
            Reach(type);
        }
    }

    public Compilation Compilation { get; }

    public ScriptNaming Names { get; }

    /// <summary>The next type to bind; binding one may add more.</summary>
    public INamedTypeSymbol? Next() => _waiting.Count > 0 ? _waiting.Dequeue() : null;

    public bool IsListed(ITypeSymbol type) => _listed.Contains(type);

    /// <summary>Whether the type's static members can be reached: through its own class table, or a descendant's.</summary>
    public bool HasClassTable(ITypeSymbol type) => _withClassTable.Contains(type);

    public bool IsByteString(ITypeSymbol type) => _byteStrings.Contains(type);

    public IEnumerable<ISymbol> ExtensionsOf(INamedTypeSymbol type) => _extensions[type];

    /// <summary>Notes that scripts can come by a value of this type.</summary>
    public void Reach(ITypeSymbol reached)
    {
        // Adding to the set is the last test, so a type that is not bindable is never recorded,
        // and one already recorded ends the recursion between a base and its derived classes.
        if (reached is not INamedTypeSymbol type || !IsBindable(type) || !_reached.Add(type))
        {
            return;
        }

        // The set treats annotated and plain forms as one type, so the annotation is dropped to
        // keep the queued symbol independent of which form arrived first.
        _waiting.Enqueue((INamedTypeSymbol)type.WithNullableAnnotation(NullableAnnotation.None));
        // Goes both up and down, so siblings follow too: reaching B, derived from A, reaches A and
        // from there A's other subclass C. The climb ends at a base that is not bindable, such as
        // an unlisted System.Object.
        foreach (INamedTypeSymbol relative in type.BaseType is null ? _derived[type] : _derived[type].Prepend(type.BaseType))
        {
            Reach(relative);
        }
    }

    /// <summary>A name for the type's generated class and file that no other has.</summary>
    public string IdentifierOf(INamedTypeSymbol type)
    {
        // Runs of other characters become one underscore: global::A.B<C> turns into
        // A_B_C__Members. A clash gets further underscores, so a second call for the same type
        // yields a different name; call it once per type and keep the result.
        string name = Regex.Replace(type.Code().Replace("global::", ""), @"\W+", "_") + "_Members";
        while (!_identifiers.Add(name))
        {
            name += "_";
        }

        return name;
    }

    /// <summary>
    /// The type and its base classes, root first. Marking all of them lets a static member declared
    /// on an ancestor be reached through a listed descendant.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> Lineage(INamedTypeSymbol type) =>
        type.BaseType is { } parent ? Lineage(parent).Append(type) : [type];

    private static IEnumerable<(ITypeSymbol Receiver, ISymbol Member)> ExtensionsIn(INamedTypeSymbol holder)
    {
        foreach (ISymbol member in holder.GetMembers())
        {
            // Members of an extension block take their receiver from the block, while a classic
            // extension method has it as its first parameter. Blocks with type parameters are
            // passed over.
            if (member is INamedTypeSymbol { IsExtension: true, Arity: 0, ExtensionParameter: { } receiver } block)
            {
                foreach (ISymbol extension in block.GetMembers())
                {
                    yield return (receiver.Type, extension);
                }
            }
            else if (member is IMethodSymbol { IsExtensionMethod: true } method)
            {
                yield return (method.Parameters[0].Type, method);
            }
        }
    }

    /// <summary>
    /// Interfaces are out even when listed. Delegates pass from any assembly, and library types are
    /// matched by simple name, so List&lt;int&gt; passes as List.
    /// </summary>
    private bool IsBindable(INamedTypeSymbol type) =>
        type.IsUsable() && type.TypeKind != TypeKind.Interface
        && (_listed.Contains(type) || type.TypeKind == TypeKind.Delegate || _ownAssemblies.Contains(type.ContainingAssembly)
            || type.NamespaceName() == "System.Numerics" || LibraryTypes.Contains(type.Name));

    /// <summary>
    /// An attribute may take its types singly or as an array. Arrays are flattened first, because
    /// reading Value on an array constant throws.
    /// </summary>
    private IEnumerable<INamedTypeSymbol> TypesNamedBy(string attributeName) =>
        Compilation.Assembly.Attributes(attributeName)
            .SelectMany(attribute => attribute.ConstructorArguments)
            .SelectMany(argument => argument.Kind == TypedConstantKind.Array ? argument.Values : [argument])
            .Select(argument => argument.Value)
            .OfType<INamedTypeSymbol>();
}
