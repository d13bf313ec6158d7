namespace Orvin.Core;

/// <summary>The platforms that scripts tell apart.</summary>
public enum PlatformType
{
    iOS = 1,
    Android = 2,
    Editor = 3,
}
