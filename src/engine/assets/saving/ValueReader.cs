/*
 * Turns JSON nodes into typed values and writes them to the saved members that SavedType
 * describes. Fill and the public Set find a member by name and pass it to the private Set, which
 * calls Read for the value and assigns it. Read tries ShortForms, then branches on the type's
 * form; ReadMembers leads back to Fill and Set, so nested objects recurse. References go to the
 * resolve function, and values that do not fit are reported as errors of their node.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Orvin.Engine;

/// <summary>Reads values and saved members from JSON.</summary>
/// <param name="resolve">Finds the object of a given type that a reference names.</param>
internal sealed class ValueReader(Func<DataNode, Type, EngineObject> resolve)
{
    /// <summary>Sets the members that the node gives and leaves the others as they are.</summary>
    public void Fill(object target, DataNode node, string? except = null)
    {
        SavedType type = SavedType.Of(target.GetType());
        // Members are set one at a time with no undo: those before a faulty item keep their new
        // values.
        foreach (DataNode item in node.AsObject())
        {
            // This match is exact, while Find also accepts a name in another case.
            if (item.Key != except)
            {
                Set(target, type.Find(item.Key) ?? throw UnknownField(type, item), item);
            }
        }
    }

    /// <summary>Sets one member from a node, whatever the node is called.</summary>
    public void Set(object target, string member, DataNode node) =>
        Set(target, SavedType.Of(target.GetType()).Find(member)!, node);

    public T Read<T>(DataNode node) => (T)Read(node, typeof(T), null)!;

    /// <param name="present">What the member holds now: a plain object there is filled in, so that its defaults stay.</param>
    private object? Read(DataNode node, Type type, object? present)
    {
        Type? inner = Nullable.GetUnderlyingType(type);
        // A nullable type is read as the type inside it; the wrapper only decides whether null is
        // allowed.
        SavedType saved = SavedType.Of(inner ?? type);
        if (node.Kind == JsonValueKind.Null)
        {
            // Code relies on the texts and lists that its constructors made.
            return inner is not null || saved.Form == SavedForm.Reference ? null : throw node.Error("this cannot be null");
        }

        // Short forms go first because types such as Quaternion may also have members to read.
        // Only maps and member-made types use the present value; the rest are replaced whole.
        return ShortForms.Read(node, saved.Type, this) ?? saved.Form switch
        {
            SavedForm.Plain => ReadPlain(node, saved.Type),
            SavedForm.Reference => resolve(node, saved.Type),
            SavedForm.Array or SavedForm.List => ReadList(node, saved),
            SavedForm.Map => ReadMap(node, saved, (IDictionary?)present),
            SavedForm.Members => ReadMembers(node, present ?? saved.Create()),
            _ => throw node.Error($"a {type.Name} cannot be given in a file"),
        };
    }

    private void Set(object target, SavedMember member, DataNode node)
    {
        try
        {
            // A null for a member that is already null passes here, even where Read would refuse
            // it, as for a string.
            if (node.Kind == JsonValueKind.Null && member.Get(target) is null)
            {
                return;
            }

            // A struct comes out of Get as a boxed copy, so the filled box must be set back or the
            // change is lost. A nullable struct is not of these forms, so it starts from a new
            // instance and loses members the node omits.
            bool isFilledIn = SavedType.Of(member.Type).Form is SavedForm.Members or SavedForm.Map;
            member.Set(target, Read(node, member.Type, isFilledIn ? member.Get(target) : null));
        }
        catch (TargetInvocationException refusal)
        {
            // Reflection wraps what a property's accessor throws, so the inner message is the
            // useful one. Errors made by node.Error are not wrapped and pass through, keeping the
            // deeper node they name.
            throw node.Error($"\"{member.Name}\" does not take this value: {refusal.InnerException!.Message}");
        }
    }

    private object ReadMembers(DataNode node, object target)
    {
        // The runtime type counts here, so an object of a derived class also offers its own
        // members.
        SavedMember[] members = SavedType.Of(target.GetType()).Members;
        if (node.Kind == JsonValueKind.Object)
        {
            Fill(target, node);
        }
        else if (members.Length == 1 || (node.Kind == JsonValueKind.Number && target is ValueType))
        {
            // A type with one member takes the whole node for it, even a list. A number given to a
            // struct goes to every member: 2 for a three-part vector gives (2, 2, 2).
            Array.ForEach(members, member => Set(target, member, node));
        }
        else if (node.Kind == JsonValueKind.Array && node.Items.Count <= members.Length)
        {
            // Items match members by position, so reordering a type's fields changes what existing
            // files mean. A shorter list leaves the remaining members as they were.
            for (int i = 0; i < node.Items.Count; i++)
            {
                Set(target, members[i], node.Items[i]);
            }
        }
        else
        {
            throw node.Error($"expected a {target.GetType().Name}: [{Names(members)}]");
        }

        return target;
    }

    private IList ReadList(DataNode node, SavedType type)
    {
        IReadOnlyList<DataNode> nodes = node.AsList();
        var items = Array.CreateInstance(type.Item!, nodes.Count);
        for (int i = 0; i < nodes.Count; i++)
        {
            items.SetValue(Read(nodes[i], type.Item!, null), i);
        }

        // The list's constructor copies the items from the array.
        return type.Form == SavedForm.Array ? items : (IList)Activator.CreateInstance(type.Type, [items])!;
    }

    private IDictionary ReadMap(DataNode node, SavedType type, IDictionary? map)
    {
        map ??= (IDictionary)type.Create();
        foreach (DataNode item in node.AsObject())
        {
            // Entries go into the map the member already holds: other keys stay, and a key given
            // again has its value replaced, not merged.
            map[item.Key] = Read(item, type.Item!, null);
        }

        return map;
    }

    private static object? ReadPlain(DataNode node, Type type)
    {
        if (type == typeof(string))
        {
            return node.AsText();
        }

        // Handled before the primitives below, since bool is one of them and ReadPrimitive accepts
        // only numbers and characters.
        if (type == typeof(bool))
        {
            return node.Kind is JsonValueKind.True or JsonValueKind.False
                ? node.Kind == JsonValueKind.True
                : throw node.Error("expected true or false");
        }

        return type.IsEnum ? ReadEnum(node, type) : type.IsPrimitive ? ReadPrimitive(node, type) : ReadConverted(node, type);
    }

    private static object ReadEnum(DataNode node, Type type)
    {
        bool isNumber = node.Kind == JsonValueKind.Number;
        // Dropping hyphens lets "top-left" match TopLeft, while a number keeps its minus sign.
        // TryParse accepts undeclared numbers too, so IsDefined rejects them, except for flags,
        // whose combinations need not be declared.
        return Enum.TryParse(type, isNumber ? node.Text : node.Text.Replace("-", ""), ignoreCase: true, out object? value)
            && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute)))
            ? value
            : throw node.Error($"expected one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static object ReadPrimitive(DataNode node, Type type)
    {
        try
        {
            if (node.Kind == (type == typeof(char) ? JsonValueKind.String : JsonValueKind.Number))
            {
                // Converting from text makes the type's own limits apply: 300 for a byte overflows
                // and 1.5 for an int is a format fault, and both end in the error below.
                return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
            }
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or InvalidCastException)
        {
            // Reported below, like a value of the wrong kind.
        }

        throw node.Error(Type.GetTypeCode(type) switch
        {
            TypeCode.Char => "expected one character in quotes",
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "expected a number",
            TypeCode.Boolean => "expected true or false",
            _ => $"expected a whole number from {Limit(type, "MinValue")} to {Limit(type, "MaxValue")}",
        });
    }

    /// <summary>
    /// For a byte this yields 0 and 255; a type without such a public field yields null, which
    /// prints as nothing.
    /// </summary>
    private static object? Limit(Type type, string name) => type.GetField(name)?.GetValue(null);

    private static object? ReadConverted(DataNode node, Type type)
    {
        try
        {
            // Gives the type's JSON converter only this node's part of the JSON, under the same
            // syntax options as DataNode.
            var reader = new Utf8JsonReader(node.Json, DataNode.Syntax);
            return JsonSerializer.Deserialize(ref reader, type);
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException or InvalidOperationException)
        {
            throw node.Error($"not a {type.Name}: {fault.Message}");
        }
    }

    private static ContentException UnknownField(SavedType type, DataNode item) =>
        item.Error($"{type.Type.Name} has no field \"{item.Key}\" (it has: {Names(type.Members)})");

    /// <summary>
    /// Names are listed in camel case, which Find accepts because it ignores case.
    /// </summary>
    private static string Names(SavedMember[] members) =>
        string.Join(", ", members.Select(member => JsonNamingPolicy.CamelCase.ConvertName(member.Name)));
}
