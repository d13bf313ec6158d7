namespace Orvin.Engine;

/// <summary>Names a component that is added to the object first, unless the object already has one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type componentType) : Attribute
{
    public Type ComponentType { get; } = componentType;
}
