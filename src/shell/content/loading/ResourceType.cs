namespace Orvin.Content;

/// <summary>What the bytes of a loaded file are turned into.</summary>
public enum ResourceType
{
    /// <summary>They stay bytes.</summary>
    NONE,
    TEXTURE,
    SPRITE,
}
