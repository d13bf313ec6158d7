namespace Orvin.Core;

/// <summary>A point on an integer grid in space.</summary>
public record struct Int3(int x, int y, int z);
