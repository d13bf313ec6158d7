namespace Orvin.Engine;

/// <summary>The capsule that stands for a character's body. Rays hit it; the scripts do the moving.</summary>
public sealed class CharacterController : CapsuleShape;
