using Microsoft.CodeAnalysis;

namespace Orvin.Lua.Generator;

/// <summary>Small questions about symbols.</summary>
internal static class Symbols
{
    private static readonly SymbolDisplayFormat CodeFormat =
        SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.ExpandValueTuple);

    /// <summary>The type as generated code writes it.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(CodeFormat);

    public static string NamespaceName(this ISymbol symbol) =>
        symbol.ContainingNamespace is { IsGlobalNamespace: false } space ? space.ToDisplayString() : "";

    public static bool Is(this ITypeSymbol type, string space, string name) => type.Name == name && type.NamespaceName() == space;

    public static IEnumerable<AttributeData> Attributes(this ISymbol symbol, string name) =>
        symbol.GetAttributes().Where(attribute => attribute.AttributeClass?.Name == name);

    /// <summary>Public, and not marked as something that scripts should not use.</summary>
    public static bool IsOffered(this ISymbol symbol) =>
        symbol.DeclaredAccessibility == Accessibility.Public
        && !symbol.GetAttributes().Any(attribute =>
            attribute.AttributeClass?.Name is "NotForScriptsAttribute" or "ObsoleteAttribute" or "ExperimentalAttribute");

    /// <summary>The type that a property or field is assigned as: one that never reads as null may still take it.</summary>
    public static ITypeSymbol AsAssigned(this ISymbol member, ITypeSymbol type)
    {
        // In a compiled assembly the attribute has moved to the setter's parameter.
        ISymbol? value = (member as IPropertySymbol)?.SetMethod?.Parameters.Last();
        bool allowsNull = member.Attributes("AllowNullAttribute").Any() || value?.Attributes("AllowNullAttribute").Any() == true;
        return allowsNull ? type.WithNullableAnnotation(NullableAnnotation.Annotated) : type;
    }

    /// <summary>Whether generated code can name the type and hold a value of it.</summary>
    public static bool IsUsable(this ITypeSymbol type, int depth = 0) => type switch
    {
        IArrayTypeSymbol array => array.IsSZArray && array.ElementType.IsUsable(depth + 1),
        INamedTypeSymbol named => depth < 5
            && named is { DeclaredAccessibility: Accessibility.Public, IsRefLikeType: false, TypeKind: not TypeKind.Error }
            && named.SpecialType is not (SpecialType.System_IntPtr or SpecialType.System_UIntPtr)
            && !named.Attributes("ObsoleteAttribute").Any()
            && (named.ContainingType?.IsUsable(depth) ?? true)
            && named.TypeArguments.All(argument => argument.IsUsable(depth + 1)),
        _ => false,
    };

    /// <summary>The types of a namespace or type and all within them that other assemblies can name.</summary>
    public static IEnumerable<INamedTypeSymbol> PublicTypes(this INamespaceOrTypeSymbol container)
    {
        IEnumerable<INamespaceOrTypeSymbol> children =
            container is INamespaceSymbol space ? space.GetMembers() : container.GetTypeMembers();
        foreach (INamespaceOrTypeSymbol child in children)
        {
            if (child is INamedTypeSymbol type)
            {
                if (type is not { DeclaredAccessibility: Accessibility.Public, IsGenericType: false, IsExtension: false })
                {
                    continue;
                }

                yield return type;
            }

            foreach (INamedTypeSymbol inner in child.PublicTypes())
            {
                yield return inner;
            }
        }
    }

    public static (string Metamethod, string Sign)? ScriptOperator(this IMethodSymbol method) => method.Name switch
    {
        "op_Addition" => ("__add", "+"),
        "op_Subtraction" => ("__sub", "-"),
        "op_Multiply" => ("__mul", "*"),
        "op_Division" => ("__div", "/"),
        "op_Modulus" => ("__mod", "%"),
        "op_UnaryNegation" => ("__unm", "-"),
        "op_LessThan" => ("__lt", "<"),
        "op_LessThanOrEqual" => ("__le", "<="),
        _ => null,
    };
}
