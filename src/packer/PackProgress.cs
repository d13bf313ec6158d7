namespace Orvin.Packer;

/// <summary>How far one stage of packing is. Reports come one at a time, but from any thread.</summary>
public readonly record struct PackProgress(string Stage, int Done, int Total);
