namespace Orvin.UI;

/// <summary>The class and the template of each of the shell's own screens.</summary>
public static class ViewDefine
{
    public static IReadOnlyDictionary<ViewID, ViewInfo> ViewData { get; } = new Dictionary<ViewID, ViewInfo>
    {
        [ViewID.PREPARE] = new(typeof(PrepareView), "prepare/Prepare"),
        [ViewID.TRANSITION] = new(typeof(TransitionView), "transition/NormalTransitionPanel"),
    };
}
