namespace Orvin.App;

/// <summary>What <c>orvin play</c> was asked for; <see cref="Commands"/> describes each option.</summary>
internal sealed record PlayOptions(
    string Package,
    string Data,
    (int Width, int Height)? Size,
    bool Headless,
    int? Frames,
    double? FixedStep,
    string? Screenshot,
    string? Stats,
    bool Gizmos);
