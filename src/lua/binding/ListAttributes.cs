namespace Orvin.Lua;

/// <summary>
/// Marks a partial class as a list of the types that scripts can name. The generator gives it <c>GetBindList</c>, and puts
/// the lists of an assembly together in <c>LuaBindings</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LuaBinderAttribute(int order) : Attribute
{
    /// <summary>Lists are registered in ascending order.</summary>
    public int Order { get; } = order;
}

/// <summary>One entry of a list: the type gets a class table, under its own name unless another is given.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ExposeAttribute(Type type, string? scriptName = null) : Attribute
{
    public Type Type { get; } = type;

    public string? ScriptName { get; } = scriptName;
}

/// <summary>
/// Binds the members of types that reach scripts only as <see cref="object"/>, so that no signature names them.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaReachableAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;
}

/// <summary>
/// Gives a namespace and those within it another name in scripts; an empty name leaves their types' bare names.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaNamespaceAttribute(string name, string scriptName) : Attribute
{
    public string Name { get; } = name;

    public string ScriptName { get; } = scriptName;

    /// <summary>Whether the properties, fields and events that other assemblies declare there start in lower case.</summary>
    public bool LowerCaseProperties { get; set; }
}

/// <summary>Names a class that is constructed from a byte array, and for which scripts pass a string.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaByteStringAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

/// <summary>Registers one type of a list with a state.</summary>
public delegate void LuaRegistration(LuaState state);
