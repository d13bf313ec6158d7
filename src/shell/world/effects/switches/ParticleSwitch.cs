namespace Orvin.World;

/// <summary>How the effect switches turn a particle system on and off.</summary>
internal static class ParticleSwitch
{
    /// <summary>Plays the system, or clears and stops it, together with its child systems.</summary>
    public static void SetRunning(this ParticleSystem system, bool run)
    {
        if (run)
        {
            system.Play();
        }
        else
        {
            system.Clear();
            system.Stop();
        }
    }
}
