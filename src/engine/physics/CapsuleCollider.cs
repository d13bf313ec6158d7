namespace Orvin.Engine;

/// <summary>An upright cylinder with a half ball on each end.</summary>
public sealed class CapsuleCollider : CapsuleShape;
