namespace Orvin.Core;

/// <summary>The kind of build.</summary>
public enum ReleaseType
{
    TEST = 1,
    RELEASE = 2,
    INNER = 3,
}
