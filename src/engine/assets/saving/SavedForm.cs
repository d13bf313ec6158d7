namespace Orvin.Engine;

/// <summary>How values of a type are read and copied.</summary>
internal enum SavedForm
{
    /// <summary>Never saved: delegates, interfaces, classes that cannot be made.</summary>
    None,

    /// <summary>A number, text, enumeration or immutable value with a JSON converter: copies share it.</summary>
    Plain,

    /// <summary>An engine object, which is pointed at and not owned.</summary>
    Reference,

    Array,

    List,

    /// <summary>A dictionary with text keys.</summary>
    Map,

    /// <summary>A plain class or struct, made of its saved members.</summary>
    Members,
}
