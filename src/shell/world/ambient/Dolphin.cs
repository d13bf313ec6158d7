namespace Orvin.World;

/// <summary>Where and how often a dolphin surfaces; a <see cref="DolphinManager"/> makes it so.</summary>
public class Dolphin : ScriptedBehaviour
{
    public List<Transform> poses = [];

    /// <summary>Seconds from one appearance to the next.</summary>
    public float show_duration = 5;

    /// <summary>Seconds that it stays in sight.</summary>
    public float life = 0.72f;
}
