using Microsoft.CodeAnalysis;

namespace Orvin.Lua.Generator;

/// <summary>What scripts call types and properties.</summary>
internal sealed class ScriptNaming
{
    private readonly IAssemblySymbol _assembly;
    private readonly Dictionary<ISymbol, string> _given = new(SymbolEqualityComparer.Default);

    /// <summary>The longest name comes first, so that the closest rule is the one found.</summary>
    private readonly (string Name, string ScriptName, bool LowerCase)[] _namespaces;

    public ScriptNaming(IAssemblySymbol assembly, BindList[] lists)
    {
        _assembly = assembly;
        _namespaces =
        [
            .. from rule in assembly.Attributes("LuaNamespaceAttribute")
               where rule.ConstructorArguments.Length == 2
               let name = (string)rule.ConstructorArguments[0].Value!
               let lowerCase = rule.NamedArguments.Any(named => named.Value.Value is true)
               orderby name.Length descending
               select (name, (string)rule.ConstructorArguments[1].Value!, lowerCase),
        ];
        foreach (var (type, name) in lists.SelectMany(list => list.Entries).Where(entry => entry.Name is not null))
        {
            _given[type] = name!;
        }
    }

    public string Of(INamedTypeSymbol type)
    {
        if (_given.TryGetValue(type, out string? given))
        {
            return given;
        }

        string space = type.ContainingType is { } outer ? Of(outer) : NamespaceOf(type);
        return space.Length == 0 ? type.Name : $"{space}.{type.Name}";
    }

    /// <summary>The name of a property, field or event, which follows the interface that it implements, if any.</summary>
    public string OfProperty(ISymbol member)
    {
        INamedTypeSymbol owner = member.ContainingType;
        bool lower = StartsLower(owner) || owner.AllInterfaces.Any(contract =>
            StartsLower(contract) && contract.GetMembers(member.Name).Any(required =>
                SymbolEqualityComparer.Default.Equals(owner.FindImplementationForInterfaceMember(required), member)));
        return lower ? LowerFirstWord(member.Name) : member.Name;
    }

    /// <summary>"Position" gives "position", "UV" gives "uv" and "UVRect" gives "uvRect".</summary>
    private static string LowerFirstWord(string name)
    {
        int capitals = name.TakeWhile(char.IsUpper).Count();
        int length = capitals > 1 && capitals < name.Length && char.IsLower(name[capitals]) ? capitals - 1 : capitals;
        return name.Substring(0, length).ToLowerInvariant() + name.Substring(length);
    }

    private bool StartsLower(INamedTypeSymbol type) =>
        !SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, _assembly) && RuleFor(type.NamespaceName()).LowerCase;

    private string NamespaceOf(INamedTypeSymbol type)
    {
        string space = type.NamespaceName();
        return RuleFor(space) switch
        {
            { Name: null } => space,
            { ScriptName: "" } => "",
            var rule => rule.ScriptName + space.Substring(rule.Name.Length),
        };
    }

    private (string Name, string ScriptName, bool LowerCase) RuleFor(string space) =>
        Array.Find(_namespaces, rule => space == rule.Name || space.StartsWith(rule.Name + ".", StringComparison.Ordinal));
}
