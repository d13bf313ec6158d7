namespace Orvin.Lua;

/// <summary>Hides a public member, or every member of a type, from scripts.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class NotForScriptsAttribute : Attribute;
