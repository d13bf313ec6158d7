namespace Orvin.Engine;

/// <summary>How much was drawn in a frame.</summary>
public readonly record struct DrawStatistics(int DrawCalls, int Triangles);
