namespace Orvin.Lua;

/// <summary>The members that scripts see on one type. Generated code describes them when they are first asked for.</summary>
public sealed class LuaClass
{
    private readonly LuaCatalogue _catalogue;
    private readonly Dictionary<(LuaMemberKind Kind, string Name), List<LuaForm>> _forms = [];
    private readonly Lazy<LuaClass> _described;
    private ValueKind? _valueKind;

    internal LuaClass(LuaCatalogue catalogue, Type type, string name, Action<LuaClass>? describe)
    {
        _catalogue = catalogue;
        Type = type;
        Name = name;
        _described = new Lazy<LuaClass>(() =>
        {
            describe?.Invoke(this);
            return this;
        });
    }

    public Type Type { get; }

    /// <summary>The name in scripts and in error messages.</summary>
    public string Name { get; }

    /// <summary>The members that the type declares or is extended with, without those it inherits.</summary>
    public IEnumerable<(LuaMemberKind Kind, string Name)> Members => _described.Value._forms.Keys;

    internal ValueKind? ValueKind => _described.Value._valueKind;

    /// <summary>Adds one form of a member.</summary>
    /// <param name="results">How many values the thunk returns.</param>
    /// <param name="names">
    /// The parameters, separated by spaces. After a name, "?" takes nil, "=" may be left out and "*" takes all the rest.
    /// </param>
    /// <param name="types">The parameters' types, by which one of several forms is chosen.</param>
    public void Add(LuaMemberKind kind, string name, int results, string names, Type[] types, LuaThunk thunk)
    {
        if (!_forms.TryGetValue((kind, name), out List<LuaForm>? forms))
        {
            _forms[(kind, name)] = forms = [];
        }

        forms.Add(new LuaForm(thunk, results, names, types));
    }

    public void Property(string name, LuaThunk? get, LuaThunk? set) => Accessors(LuaMemberKind.Getter, name, "self", get, set);

    public void StaticProperty(string name, LuaThunk? get, LuaThunk? set) =>
        Accessors(LuaMemberKind.StaticGetter, name, "", get, set);

    public void IsValue<T>()
        where T : struct => _valueKind = ValueKind<T>.Instance;

    /// <summary>A member as a script calls it. Overloads add up along the ancestors; a property hides its namesakes.</summary>
    internal LuaMember? Find(LuaMemberKind kind, string name)
    {
        List<LuaForm> forms = [];
        bool overloads = kind is LuaMemberKind.Method or LuaMemberKind.Special;
        for (Type? type = Type; type is not null && (overloads || forms.Count == 0); type = name == "new" ? null : type.BaseType)
        {
            forms.AddRange(_catalogue[type]._described.Value._forms.GetValueOrDefault((kind, name)) ?? []);
        }

        return forms.Count == 0 ? null : new LuaMember(Name, name, forms);
    }

    private void Accessors(LuaMemberKind getter, string name, string self, LuaThunk? get, LuaThunk? set)
    {
        if (get is not null)
        {
            Add(getter, name, 1, self, [], get);
        }

        if (set is not null)
        {
            Add(getter + 1, name, 0, self + " value", [], set);
        }
    }
}
