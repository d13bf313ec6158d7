using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Orvin.Lua.Generator;

/// <summary>Builds the thunk of one signature: read the arguments in order, make the call, push the results.</summary>
/// <param name="destroyedIsNil">Whether a destroyed object counts as nil, for the parameters that take nil.</param>
internal sealed class Form(Conversions conversions, bool destroyedIsNil = false)
{
    private readonly List<string> _statements = [];
    private readonly List<string> _names = [];
    private readonly List<string> _types = [];
    private readonly List<(ITypeSymbol Type, string Value)> _results = [];

    /// <summary>False once it has met something that cannot cross.</summary>
    public bool IsBindable { get; private set; } = true;

    public int Results => _results.Count;

    public string Names => string.Join(" ", _names);

    public string Types => string.Join(", ", _types.Select(type => $"typeof({type})"));

    private string NextIndex => $"{_names.Count + 1}";

    /// <summary>Takes the instance, by reference when it is a value, and returns its expression.</summary>
    public string Self(ITypeSymbol type)
    {
        string code = type.Code();
        _statements.Add(type switch
        {
            { IsValueType: true } => $"ref var self = ref s.Value<{code}>(1);",
            { SpecialType: SpecialType.System_String } => "var self = s.String(1);",
            _ => $"var self = s.Object<{code}>(1);",
        });
        Note("self", code);
        return "self";
    }

    /// <summary>Takes one value and returns its expression.</summary>
    public string Value(ITypeSymbol type, string name) =>
        Take(type, name + (Conversions.TakesNil(type) ? "?" : ""), conversions.Read(type, NextIndex, destroyedIsNil));

    /// <summary>Takes a value for each parameter and returns the argument list.</summary>
    public string Arguments(IEnumerable<IParameterSymbol> parameters, bool firstIsSelf = false) =>
        string.Join(", ", parameters.Select((each, i) => Argument(each, firstIsSelf && i == 0 ? "self" : each.Name)));

    /// <summary>Makes the call, whose value, if it has a type, goes before the output parameters.</summary>
    public Form Calling(string expression, ITypeSymbol? returns = null)
    {
        if (returns is null or { SpecialType: SpecialType.System_Void })
        {
            _statements.Add(expression + ";");
            return this;
        }

        IsBindable &= returns.IsUsable();
        _statements.Add($"{returns.Code()} r = {expression};");
        _results.Insert(0, (returns, "r"));
        return this;
    }

    public string Thunk()
    {
        string pushes = string.Join(" + ", _results.Select(each => conversions.Push(each.Type, each.Value)).DefaultIfEmpty("0"));
        return $"static s => {{ {string.Join(" ", _statements)} return {pushes}; }}";
    }

    private static string DefaultOf(IParameterSymbol parameter)
    {
        string type = parameter.Type.Code();
        return (parameter.HasExplicitDefaultValue ? parameter.ExplicitDefaultValue : null) switch
        {
            null => $"default({type})",
            float.NaN or double.NaN => $"({type})float.NaN",
            float.PositiveInfinity or double.PositiveInfinity => $"({type})float.PositiveInfinity",
            float.NegativeInfinity or double.NegativeInfinity => $"({type})float.NegativeInfinity",
            var value => $"({type})({SymbolDisplay.FormatPrimitive(value, quoteStrings: true, useHexadecimalNumbers: false)})",
        };
    }

    private string Argument(IParameterSymbol parameter, string name)
    {
        ITypeSymbol type = parameter.Type;
        if (parameter.RefKind == RefKind.Out)
        {
            string output = $"o{_results.Count}";
            IsBindable &= type.IsUsable();
            _results.Add((type, output));
            return $"out {type.Code()} {output}";
        }

        string value;
        if (parameter.IsParams)
        {
            string? all = type is IArrayTypeSymbol rest ? conversions.ReadItems("Rest", rest.ElementType, NextIndex) : null;
            value = Take(type, name + "*", all);
        }
        else if (parameter.IsOptional)
        {
            string? given = conversions.Read(type, NextIndex, destroyedIsNil);
            value = Take(type, name + "=", given is null ? null : $"s.IsOmitted({NextIndex}) ? {DefaultOf(parameter)} : {given}");
        }
        else
        {
            value = Value(type, name);
        }

        if (parameter.RefKind == RefKind.Ref)
        {
            _results.Add((type, value));
        }

        return parameter.RefKind switch
        {
            RefKind.None => value,
            RefKind.Ref => "ref " + value,
            _ => "in " + value,
        };
    }

    private string Take(ITypeSymbol type, string name, string? read)
    {
        string local = "a" + NextIndex;
        IsBindable &= read is not null;
        _statements.Add($"{type.Code()} {local} = {read};");
        Note(name, conversions.Signature(type));
        return local;
    }

    private void Note(string name, string type)
    {
        _names.Add(name);
        _types.Add(type);
    }
}
