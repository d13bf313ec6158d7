namespace Orvin.World;

/// <summary>A second <see cref="DayNightMatModifier"/> that an object can carry and be asked for apart from the first.</summary>
public class DayNightGreyMatModifier : DayNightMatModifier;
