namespace Orvin.Engine;

/// <summary>Where particles are born and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>On a level disc, upwards, leaning by up to the cone angle.</summary>
    Cone,

    /// <summary>Inside a ball, outwards.</summary>
    Sphere,

    /// <summary>On a level ring, outwards.</summary>
    Ring,

    /// <summary>Inside a box, upwards, leaning by up to the cone angle.</summary>
    Box,
}
