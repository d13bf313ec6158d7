namespace Orvin.Art;

/// <summary>One triangle of a model, with a normal at each corner.</summary>
internal readonly record struct Face(
    Vector3 A, Vector3 B, Vector3 C, Vector3 NormalA, Vector3 NormalB, Vector3 NormalC, Finish Finish);
