namespace Orvin.Engine;

/// <summary>
/// Makes a property or a non-public field part of an object's saved state: templates can set it and copies carry it.
/// Public fields are saved without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field out of an object's saved state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;
