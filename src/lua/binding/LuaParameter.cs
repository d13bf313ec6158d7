/*
 * Turns a parameter's marked name and type into a category once, in the constructor, and then
 * rates script arguments against it. LuaForm.Fit adds these ratings up over the arguments and
 * drops a form at the first 0; LuaMember then takes the form with the highest total. Arrays and
 * rest parameters hold a nested parameter for their items, so rating them recurses.
 */
using System.Collections;

namespace Orvin.Lua;

/// <summary>Rates how well a script value suits a parameter, so that the best of a member's forms can be chosen.</summary>
internal sealed class LuaParameter
{
    /// <summary>
    /// Only the order and the sums matter. The number 3 rates 100 for an int and 99 for a double,
    /// while 3.5 rates 1 and 99. Lossy stays above Unfit, so such a form can still win when nothing
    /// better fits.
    /// </summary>
    private const int Exact = 100, Close = 99, Fair = 60, Vague = 50, Lossy = 1, Unfit = 0;

    private readonly Type _type;
    private readonly Category _category;
    private readonly LuaParameter? _item;
    private readonly bool _takesNil;
    private readonly bool _isRest;

    /// <summary>The rating of an instance of the type: the further down the hierarchy the type is, the higher.</summary>
    private readonly int _instanceFit = Fair;

    /// <param name="name">The name with its marks, as <see cref="LuaClass.Add"/> describes them.</param>
    /// <param name="type">For the rest of the arguments, the array that takes them.</param>
    public LuaParameter(string name, Type type)
    {
        _type = type;
        _isRest = name.EndsWith('*');
        IsOptional = _isRest || name.EndsWith('=');
        _takesNil = name.EndsWith('?') || name.EndsWith('=');
        _category = Categorise(type);
        if (_category == Category.Sequence || _isRest)
        {
            // The "?" lets an item be nil, so an empty table still rates Vague for an array.
            _item = new LuaParameter("item?", type.GetElementType() ?? type.GenericTypeArguments[0]);
        }

        // An interface has no base type and stays at 60; a class directly below object gets 61,
        // its subclass 62.
        for (Type? ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            _instanceFit++;
        }
    }

    private enum Category
    {
        Anything,
        Boolean,
        Real,
        Integer,
        NarrowInteger,
        Text,
        Character,
        Bytes,
        Class,
        Callback,
        Table,
        Sequence,
        Instance,
    }

    public bool IsOptional { get; }

    public int Fit(LuaStack stack, int index)
    {
        // Extra arguments are all rated here, one item each. One that is no item falls through,
        // since a script may pass the whole array instead.
        if (_isRest && _item!.Fit(stack, index) is > Unfit and int fit)
        {
            return fit;
        }

        // The order of the arms counts: nil is settled first, so even an object parameter refuses
        // it without a mark.
        return (stack.KindAt(index), _category) switch
        {
            (LuaKind.Nil, _) => _takesNil ? Vague : Unfit,
            (_, Category.Anything) => Vague,
            (LuaKind.Boolean, Category.Boolean) => Exact,
            (LuaKind.Number, Category.Real) => Close,
            (LuaKind.Number, Category.Integer) => double.IsInteger(stack.Number(index)) ? Exact : Lossy,
            (LuaKind.Number, Category.NarrowInteger) => double.IsInteger(stack.Number(index)) ? Fair : Lossy,
            (LuaKind.Number, Category.Text) => Lossy,
            (LuaKind.String, Category.Text) => Exact,
            (LuaKind.String, Category.Bytes) => Close,
            (LuaKind.String, Category.Character) => stack.Span(index).Length == 1 ? Fair : Unfit,
            (LuaKind.Function, Category.Callback) => Exact,
            (LuaKind.Table, Category.Class) => stack.ClassAt(index) is null ? Unfit : Exact,
            (LuaKind.Table, Category.Table) => Close,
            (LuaKind.Table, Category.Sequence) => stack.ClassAt(index) is null ? FitOfFirstItem(stack, index) : Unfit,
            (LuaKind.Userdata, Category.Bytes) => stack.TypeAt(index) == typeof(ByteBuffer) ? Exact : Unfit,
            (LuaKind.Userdata, Category.Sequence) => stack.ObjectAt(index) is IList ? Fair : Unfit,
            (LuaKind.Userdata, _) => _type.IsAssignableFrom(stack.TypeAt(index)) ? _instanceFit : Unfit,
            _ => Unfit,
        };
    }

    /// <summary>
    /// Enums come first because their type code is that of the underlying integer. Likewise byte[]
    /// must precede the test for arrays.
    /// </summary>
    private static Category Categorise(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Category.NarrowInteger,
        TypeCode.Boolean => Category.Boolean,
        TypeCode.Single or TypeCode.Double or TypeCode.Decimal => Category.Real,
        TypeCode.Int32 or TypeCode.Int64 => Category.Integer,
        >= TypeCode.SByte and <= TypeCode.UInt64 => Category.NarrowInteger,
        TypeCode.String => Category.Text,
        TypeCode.Char => Category.Character,
        _ when type == typeof(object) => Category.Anything,
        _ when type == typeof(byte[]) => Category.Bytes,
        _ when type == typeof(Type) => Category.Class,
        _ when type == typeof(LuaTable) => Category.Table,
        _ when type == typeof(LuaFunction) || type.IsSubclassOf(typeof(Delegate)) => Category.Callback,
        _ when type.IsArray => Category.Sequence,
        _ => Category.Instance,
    };

    /// <summary>
    /// Judges the table by item 1 alone, read without metamethods. The push puts it at index Count,
    /// and the pop must follow to leave the arguments as they were.
    /// </summary>
    private int FitOfFirstItem(LuaStack stack, int index)
    {
        lua_rawgeti(stack.Handle, index, 1);
        int fit = _item!.Fit(stack, stack.Count);
        stack.Pop();
        return fit;
    }
}
