/*
 * Turns one type into the registration statements of its generated class. Write picks the route:
 * nothing for an enum, a single call entry for a delegate, and otherwise WriteMember for each
 * member and extension. The WriteX methods compose C# expressions through a Form, which also
 * gathers the parameters and reports whether everything could be converted. Add and AddProperty
 * are the only ways such a form becomes a statement, and both drop forms that are not bindable or
 * repeat a signature. The text builder and signatures are kept per instance, so use one writer for
 * one type and call Write once.
 */
using System.Text;
using Microsoft.CodeAnalysis;

namespace Orvin.Lua.Generator;

/// <summary>
/// Writes the statements that describe one type's members to its class <c>c</c>. What cannot cross is left out.
/// </summary>
internal sealed class ClassWriter(BindingModel model, Conversions conversions, INamedTypeSymbol type)
{
    /// <summary>What an unlisted list or map offers; all its members, for every item type, would be most of the output.</summary>
    private static readonly string[] CollectionMembers =
    [
        "Count", "this[]", "Add", "Insert", "Remove", "RemoveAt", "Clear", "Contains", "IndexOf", "ToArray",
        "ContainsKey", "TryGetValue", "MoveNext", "Current", "Key", "Value",
    ];

    private readonly StringBuilder _text = new();
    /// <summary>
    /// Shared by Add and AddProperty. Their keys cannot meet: a method's looks like Name(types), a
    /// property's like True Name or False Name.
    /// </summary>
    private readonly HashSet<string> _signatures = [];
    private readonly string _code = type.Code();

    public string Write()
    {
        if (type.TypeKind == TypeKind.Enum)
        {
            return "";
        }

        if (type.IsValueType)
        {
            Line($"c.IsValue<{_code}>();");
        }

        // A delegate gets just this entry, which lets a script call the value like a function; its
        // other members are not described.
        if (type.DelegateInvokeMethod is { } invoke)
        {
            var form = new Form(conversions);
            Add("Special", "__call", form.Calling($"{form.Self(type)}({form.Arguments(invoke.Parameters)})", invoke.ReturnType));
        }
        else if (type.IsOffered())
        {
            // An unlisted List<int> thus offers Add but not Sort, while a listed one offers
            // everything that can cross. Extensions are not filtered this way.
            bool brief = !model.IsListed(type) && type.NamespaceName() == "System.Collections.Generic";
            foreach (ISymbol member in type.GetMembers().Where(member => !brief || CollectionMembers.Contains(member.Name)))
            {
                WriteMember(member);
            }

            foreach (ISymbol extension in model.ExtensionsOf(type))
            {
                WriteMember(extension);
            }
        }

        return _text.ToString();
    }

    /// <summary>
    /// A missing accessor counts as closed, and so does an init setter, which C# allows only while
    /// the object is being built.
    /// </summary>
    private static bool IsOpen(IMethodSymbol? accessor) => accessor is { IsInitOnly: false } && accessor.IsOffered();

    /// <summary>
    /// Climbs the base classes because required members are inherited. The generated new expression
    /// has no initialiser to set them, so it would normally not compile.
    /// </summary>
    private static bool HasRequiredMembers(INamedTypeSymbol? type) => type is not null
        && (type.GetMembers().Any(member => member is IPropertySymbol { IsRequired: true } or IFieldSymbol { IsRequired: true })
            || HasRequiredMembers(type.BaseType));

    private void WriteMember(ISymbol member)
    {
        // An override is reached through the member it overrides, whose name it therefore has in scripts too.
        if (member.IsOverride || !member.IsOffered())
        {
            return;
        }

        // Without a class table nothing leads to a constructor or to static state.
        bool isListed = model.IsListed(type);
        // The order of cases matters. Constructors, operators and indexers have no name that C#
        // code can refer to, so they must come before the case that drops such members. That case
        // also drops static members without a class table, but spares classic extension methods,
        // which are static yet act on an object. Extension properties must precede ordinary ones,
        // whose pattern they match too. Generic and vararg methods match nothing and are left out.
        switch (member)
        {
            case IMethodSymbol { MethodKind: MethodKind.Constructor } constructor:
                if (isListed && !type.IsAbstract && !HasRequiredMembers(type))
                {
                    var form = new Form(conversions);
                    Add("Special", "new", form.Calling($"new {_code}({form.Arguments(constructor.Parameters)})", type));
                }

                break;
            case IMethodSymbol { MethodKind: MethodKind.UserDefinedOperator, IsStatic: true } method:
                WriteOperator(method);
                break;
            case IPropertySymbol { IsIndexer: true } indexer:
                WriteIndexer(indexer);
                break;
            case { CanBeReferencedByName: false }:
            case { IsStatic: true } and not IMethodSymbol { IsExtensionMethod: true } when !model.HasClassTable(type):
                break;
            case IMethodSymbol { MethodKind: MethodKind.Ordinary, IsGenericMethod: false, IsVararg: false } method:
                WriteMethod(method);
                break;
            case IPropertySymbol { ContainingType.IsExtension: true } property:
                WriteExtensionProperty(property);
                break;
            case IPropertySymbol property:
                WriteProperty(property, property.Type, IsOpen(property.GetMethod), IsOpen(property.SetMethod));
                break;
            case IFieldSymbol field:
                WriteProperty(field, field.Type, readable: true, writable: !field.IsReadOnly && !field.IsConst);
                break;
            case IEventSymbol notice:
                WriteEvent(notice);
                break;
        }
    }

    private void WriteMethod(IMethodSymbol method)
    {
        if (method.Name is "GetType" or "ToString")
        {
            return;
        }

        // A static function that takes nil deals with absent objects itself; an object's own method expects live ones.
        INamedTypeSymbol owner = method.ContainingType;
        var form = new Form(conversions, destroyedIsNil: method.IsStatic || owner.IsExtension);
        // A member of an extension block is called on the static class around the block, a static
        // method on its own class, and any other on the object.
        string target = owner.IsExtension ? owner.ContainingType.Code() : method.IsStatic ? owner.Code() : form.Self(type);
        // An instance method in a block needs its receiver put back in front: Bar(int n) in a
        // block for Foo f inside Ext becomes Ext.@Bar(f, n). A classic extension method already
        // lists the receiver first. The @ keeps names that are C# keywords valid.
        string arguments = owner.IsExtension && !method.IsStatic
            ? form.Arguments(method.Parameters.Prepend(owner.ExtensionParameter!), firstIsSelf: true)
            : form.Arguments(method.Parameters, firstIsSelf: method.IsExtensionMethod);
        Add("Method", method.Name, form.Calling($"{target}.@{method.Name}({arguments})", method.ReturnType));
    }

    private void WriteOperator(IMethodSymbol method)
    {
        // An operator without a script counterpart yields null here and is left out.
        if (method.ScriptOperator() is not var (name, sign))
        {
            return;
        }

        var form = new Form(conversions);
        string[] operands = [.. method.Parameters.Select(operand => form.Value(operand.Type, operand.Name))];
        // An operator from an extension block is called by its method name, as in
        // Ext.op_Addition(a, b). Otherwise one operand gives a prefix such as -a, and two give a +
        // b.
        string call = method.ContainingType.IsExtension
            ? $"{method.ContainingType.ContainingType.Code()}.{method.Name}({string.Join(", ", operands)})"
            : operands.Length == 1 ? sign + operands[0] : string.Join($" {sign} ", operands);
        Add("Special", name, form.Calling(call, method.ReturnType));
    }

    private void WriteIndexer(IPropertySymbol indexer)
    {
        // Exactly one key is supported. Index and Range keys are skipped as well.
        if (indexer.Parameters is not { Length: 1 } keys || keys[0].Type.Name is "Index" or "Range")
        {
            return;
        }

        // String keys get an entry name of their own, so a type with both an int and a string
        // indexer keeps both.
        string key = keys[0].Type.SpecialType == SpecialType.System_String ? "[string]" : "[]";
        Form get = new(conversions), set = new(conversions), length = new(conversions);
        if (IsOpen(indexer.GetMethod))
        {
            Add("Special", "get" + key, get.Calling($"{get.Self(type)}[{get.Arguments(keys)}]", indexer.Type));
        }

        if (IsOpen(indexer.SetMethod))
        {
            string item = $"{set.Self(type)}[{set.Arguments(keys)}]";
            Add("Special", "set" + key, set.Calling($"{item} = {set.Value(indexer.Type, "value")}"));
        }

        // Length is written only for a type that declares an indexer accepted above. Count is
        // preferred to Length, inherited ones are not looked up, and with a second indexer the
        // repeated entry is dropped by its signature.
        ISymbol? size = type.GetMembers("Count").Concat(type.GetMembers("Length")).FirstOrDefault();
        if (size is IPropertySymbol { IsStatic: false } count && IsOpen(count.GetMethod))
        {
            Add("Special", "__len", length.Calling($"{length.Self(type)}.{count.Name}", count.Type));
        }
    }

    private void WriteProperty(ISymbol member, ITypeSymbol valueType, bool readable, bool writable)
    {
        Form get = new(conversions), set = new(conversions);
        // The returned form is not needed, since the call is recorded in the form itself. Both
        // directions are composed, and the closed one is then passed on as null.
        get.Calling(Access(member, get), valueType);
        set.Calling($"{Access(member, set)} = {set.Value(member.AsAssigned(valueType), "value")}");
        AddProperty(member, readable ? get : null, writable ? set : null);
    }

    private void WriteExtensionProperty(IPropertySymbol property)
    {
        string holder = property.ContainingType.ContainingType.Code();
        Form get = new(conversions), set = new(conversions);
        // The accessors are called as static methods of the class around the block:
        // Ext.get_Size(self) reads and Ext.set_Size(self, value) writes. A static property has no
        // receiver, leaving Ext.set_Size(value).
        get.Calling($"{holder}.get_{property.Name}({Receiver(get)})", property.Type);
        string receiver = property.IsStatic ? "" : Receiver(set) + ", ";
        set.Calling($"{holder}.set_{property.Name}({receiver}{set.Value(property.Type, "value")})");
        AddProperty(property, IsOpen(property.GetMethod) ? get : null, IsOpen(property.SetMethod) ? set : null);

        // A receiver declared by ref must be passed by ref, or the generated call would not
        // compile.
        string Receiver(Form form) => property.IsStatic
            ? ""
            : (property.ContainingType.ExtensionParameter!.RefKind == RefKind.Ref ? "ref " : "") + form.Self(type);
    }

    private void WriteEvent(IEventSymbol notice)
    {
        // Written only on a reference type, when the delegate type is usable and a script function
        // can be adapted to it.
        if (type.IsValueType || !notice.Type.IsUsable() || conversions.Adapt(notice.Type) is not { } adapt)
        {
            return;
        }

        var get = new Form(conversions);
        // The same expression serves adding and removing. Removal compares delegates for equality,
        // so As must return an equal delegate for the same l both times, or the handler would stay
        // subscribed.
        string access = Access(notice, get), listener = $"l.As<{notice.Type.Code()}>({adapt})";
        get.Calling(
            $"new LuaEvent(l => {access} += {listener}, l => {access} -= {listener})",
            model.Compilation.GetTypeByMetadataName("Orvin.Lua.LuaEvent"));
        // Scripts see the event as a read-only property whose value is a LuaEvent that adds and
        // removes listeners.
        AddProperty(notice, get, null);
    }

    private string Access(ISymbol member, Form form) => $"{(member.IsStatic ? _code : form.Self(type))}.@{member.Name}";

    private void AddProperty(ISymbol member, Form? get, Form? set)
    {
        string name = model.Names.OfProperty(member);
        // One bindable direction is enough, and the other is written as null. The key includes
        // whether the member is static, so a static and an instance property may share a name.
        if ((get?.IsBindable == true || set?.IsBindable == true) && _signatures.Add($"{member.IsStatic} {name}"))
        {
            Line($"c.{(member.IsStatic ? "StaticProperty" : "Property")}(\"{name}\", {ThunkOf(get)}, {ThunkOf(set)});");
        }

        static string ThunkOf(Form? form) => form is { IsBindable: true } ? form.Thunk() : "null";
    }

    /// <summary>
    /// Bindability is tested before the signature is recorded, so an overload that cannot cross
    /// does not block a later one with the same name and types.
    /// </summary>
    private void Add(string kind, string name, Form form)
    {
        // Of forms that a script could not tell apart, the first is kept.
        if (form.IsBindable && _signatures.Add($"{name}({form.Types})"))
        {
            Line($"c.Add({kind}, \"{name}\", {form.Results}, \"{form.Names}\", [{form.Types}], {form.Thunk()});");
        }
    }

    /// <summary>
    /// Ends with a plain line feed rather than the platform's line ending, so the generated text is
    /// the same on every system.
    /// </summary>
    private void Line(string statement) => _text.Append("        ").Append(statement).Append('\n');
}
