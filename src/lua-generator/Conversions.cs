using System.Text;
using Microsoft.CodeAnalysis;

namespace Orvin.Lua.Generator;

/// <summary>Writes the expressions that take a value of a type from the stack <c>s</c>, or put one on it.</summary>
internal sealed class Conversions(BindingModel model)
{
    private static readonly string[] SequenceInterfaces =
        ["IEnumerable", "IList", "ICollection", "IReadOnlyList", "IReadOnlyCollection"];

    private readonly Dictionary<ISymbol, string?> _adapterNames = new(SymbolEqualityComparer.Default);

    /// <summary>The methods that stand behind delegates made from script functions.</summary>
    public StringBuilder Adapters { get; } = new();

    public static bool TakesNil(ITypeSymbol type) =>
        type.NullableAnnotation == NullableAnnotation.Annotated || Underlying(type) is not null;

    /// <summary>Reads a value, or nil where the type allows it. Null when the type cannot be read.</summary>
    public string? Read(ITypeSymbol type, string index, bool destroyedIsNil = false)
    {
        string? value = ReadPresent(type, index);
        if (value is null || !TakesNil(type))
        {
            return value;
        }

        string test = destroyedIsNil && IsPlainClass(type) ? "IsNilOrDestroyed" : "IsNil";
        return $"(s.{test}({index}) ? default({type.Code()}) : {value})";
    }

    /// <summary>Reads a value that is not nil.</summary>
    public string? ReadPresent(ITypeSymbol type, string index) => type switch
    {
        _ when !type.IsUsable() => null,
        _ when Underlying(type) is { } underlying => ReadPresent(underlying, index),
        { SpecialType: SpecialType.System_Boolean } => $"s.Boolean({index})",
        { SpecialType: SpecialType.System_Char } => $"s.Character({index})",
        { SpecialType: SpecialType.System_String } => $"s.String({index})",
        { SpecialType: SpecialType.System_Object } => $"s.Something({index})",
        { SpecialType: >= SpecialType.System_SByte and <= SpecialType.System_UInt64 } => $"s.Integer<{type.Code()}>({index})",
        _ when IsNumber(type) => $"({type.Code()})s.Number({index})",
        INamedTypeSymbol { EnumUnderlyingType: { } number } => $"({type.Code()})s.Integer<{number.Code()}>({index})",
        IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Byte } => $"s.Bytes({index})",
        IArrayTypeSymbol array => ReadItems("Array", array.ElementType, index),
        _ when ItemOfList(type) is { } item => ReadItems("List", item, index) is { } list ? $"({type.Code()}){list}" : null,
        _ when type.Is("System", "Type") => $"s.Class({index})",
        _ when type.Is("Orvin.Lua", "LuaFunction") => $"s.Function({index})",
        _ when type.Is("Orvin.Lua", "LuaTable") => $"s.Table({index})",
        _ when model.IsByteString(type) => $"new {type.Code()}(s.ByteString({index}, \"{type.Name}\"))",
        { TypeKind: TypeKind.Delegate } => Adapt(type) is { } adapt ? $"s.Callback<{type.Code()}>({index}, {adapt})" : null,
        { IsValueType: true } when IsMadeFromInteger(type) =>
            $"(s.KindAt({index}) == LuaKind.Number ? ({type.Code()})s.Integer<int>({index}) : s.Value<{type.Code()}>({index}))",
        { IsValueType: true } => $"s.Value<{type.Code()}>({index})",
        _ => $"s.Object<{type.Code()}>({index})",
    };

    public string? ReadItems(string reader, ITypeSymbol item, string index) =>
        Read(item, "i") is { } read ? $"s.{reader}<{item.Code()}>({index}, static (s, i) => {read})" : null;

    /// <summary>Pushes a value of a usable type, whose members scripts then need.</summary>
    public string Push(ITypeSymbol type, string value)
    {
        Reach(type);
        return type switch
        {
            { SpecialType: SpecialType.System_Boolean or SpecialType.System_String } => $"s.Push({value})",
            _ when IsNumber(type) || type.TypeKind == TypeKind.Enum => $"s.Push((double){value})",
            _ when type.TypeKind == TypeKind.Interface && ItemOfList(type) is not null => $"s.PushSequence({value})",
            _ when Underlying(type) is not null || type.SpecialType == SpecialType.System_Char => $"s.Push((object){value})",
            { IsValueType: true } => $"s.PushValue({value})",
            _ when IsPlainClass(type) && type.NamespaceName() is not ("System" or "Orvin.Lua") => $"s.PushObject({value})",
            _ => $"s.Push((object){value})",
        };
    }

    /// <summary>The type by which the run time judges an argument when it chooses among forms.</summary>
    public string Signature(ITypeSymbol type) => type switch
    {
        _ when Underlying(type) is { } underlying => Signature(underlying),
        _ when model.IsByteString(type) => "byte[]",
        IArrayTypeSymbol { ElementType.SpecialType: not SpecialType.System_Byte } array => Signature(array.ElementType) + "[]",
        _ when ItemOfList(type) is { } item => Signature(item) + "[]",
        _ => type.Code(),
    };

    /// <summary>A lambda that makes a delegate of this type from a script function; null when there can be none.</summary>
    public string? Adapt(ITypeSymbol type)
    {
        if (!_adapterNames.TryGetValue(type, out string? name))
        {
            name = $"Call{_adapterNames.Count}";
            _adapterNames[type] = null;
            _adapterNames[type] = name = WriteAdapter(name, (type as INamedTypeSymbol)?.DelegateInvokeMethod) ? name : null;
        }

        return name is null ? null : $"static f => f.{name}";
    }

    public void Reach(ITypeSymbol type)
    {
        if ((type as IArrayTypeSymbol)?.ElementType is { } element)
        {
            Reach(element);
        }
        else if ((Underlying(type) ?? ItemOfList(type)) is { } item)
        {
            Reach(item);
        }

        model.Reach(type);
    }

    private static bool IsNumber(ITypeSymbol type) =>
        type.SpecialType is >= SpecialType.System_SByte and <= SpecialType.System_Double;

    private static bool IsPlainClass(ITypeSymbol type) => type is { TypeKind: TypeKind.Class, SpecialType: SpecialType.None };

    private static bool IsMadeFromInteger(ITypeSymbol type) => type.GetMembers("op_Implicit").OfType<IMethodSymbol>()
        .Any(conversion => conversion.Parameters[0].Type.SpecialType == SpecialType.System_Int32);

    private static ITypeSymbol? Underlying(ITypeSymbol type) =>
        type.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T ? ((INamedTypeSymbol)type).TypeArguments[0] : null;

    /// <summary>The item type of a list, or of an interface that a list can stand for.</summary>
    private static ITypeSymbol? ItemOfList(ITypeSymbol type) =>
        type is INamedTypeSymbol { Arity: 1 } named && (type.Name == "List" || SequenceInterfaces.Contains(type.Name))
            && type.NamespaceName() == "System.Collections.Generic"
            ? named.TypeArguments[0]
            : null;

    // An extension method, so that the delegate's target is the script function itself.
    private bool WriteAdapter(string name, IMethodSymbol? invoke)
    {
        if (invoke is not { RefKind: RefKind.None }
            || invoke.Parameters.Any(given => given.RefKind != RefKind.None || !given.Type.IsUsable()))
        {
            return false;
        }

        string? result = invoke.ReturnsVoid ? "" : Read(invoke.ReturnType, "i");
        if (result is null)
        {
            return false;
        }

        string returns = invoke.ReturnType.Code();
        string parameters = string.Concat(invoke.Parameters.Select(given => $", {given.Type.Code()} a{given.Ordinal}"));
        string pushes = string.Concat(invoke.Parameters.Select(given => Push(given.Type, $"a{given.Ordinal}") + "; "));
        Adapters.Append($$"""
                public static {{returns}} {{name}}(this LuaFunction f{{parameters}})
                {
                    using LuaInvocation call = f.Begin();
                    if (call.IsLive) { LuaStack s = call.Stack; {{pushes}}}
                    {{(invoke.ReturnsVoid ? "call.Run();" : $"return call.Result<{returns}>(static (s, i) => {result});")}}
                }

            """);
        return true;
    }
}
