using System.Reflection;

namespace Orvin.Engine;

/// <summary>A field or property that is part of its owner's saved state.</summary>
internal sealed class SavedMember(MemberInfo info)
{
    public MemberInfo Info => info;

    /// <summary>The name in files: the member's own without its prefix.</summary>
    public string Name { get; } =
        info.Name.StartsWith("m_", StringComparison.Ordinal) ? info.Name[2..] : info.Name.TrimStart('_');

    public Type Type { get; } = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;

    public object? Get(object owner) => info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (info is FieldInfo field)
        {
            field.SetValue(owner, value);
        }
        else
        {
            ((PropertyInfo)info).SetValue(owner, value);
        }
    }
}
