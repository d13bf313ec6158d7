/*
 * Reads the entries of a list class from its attributes and writes the other half of that partial
 * class, a GetBindList method whose lambdas each expose one entry's type.
 */
using Microsoft.CodeAnalysis;

namespace Orvin.Lua.Generator;

/// <summary>A class marked as a list, with the types that it exposes.</summary>
internal sealed class BindList(INamedTypeSymbol symbol)
{
    public INamedTypeSymbol Symbol => symbol;

    public string Namespace => symbol.ContainingNamespace.ToDisplayString();

    /// <summary>
    /// Zero when the attribute has no argument or its first is not an int. The attribute itself
    /// must be present, since First throws without it.
    /// </summary>
    public int Order => symbol.Attributes("LuaBinderAttribute").First().ConstructorArguments.FirstOrDefault().Value as int? ?? 0;

    /// <summary>
    /// Skips an attribute without exactly two arguments and a type that the compiler could not
    /// resolve.
    /// </summary>
    public IEnumerable<(INamedTypeSymbol Type, string? Name)> Entries =>
        from entry in symbol.Attributes("ExposeAttribute")
        where entry.ConstructorArguments.Length == 2
        let type = entry.ConstructorArguments[0].Value as INamedTypeSymbol
        where type is { TypeKind: not TypeKind.Error }
        select (type, entry.ConstructorArguments[1].Value as string);

    public string Write() => $$"""
        partial class {{symbol.Name}}
        {
            /// <summary>One routine for each entry, in the list's order.</summary>
            public static LuaRegistration[] GetBindList() =>
            [
                {{string.Join("\n        ", Entries.Select(entry => Routine(entry.Type)))}}
            ];
        }
        """;

    private static string Routine(INamedTypeSymbol type) => $"static state => state.Expose(typeof({type.Code()})),";
}
