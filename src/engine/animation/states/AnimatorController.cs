namespace Orvin.Engine;

/// <summary>The states of an <see cref="Animator"/> and the rules that lead from one to another.</summary>
public sealed class AnimatorController : DataAsset
{
    public AnimatorParameter[] Parameters = [];

    /// <summary>An animator begins in the first.</summary>
    public AnimatorState[] States = [];

    /// <summary>Of those that apply in a frame, the first is taken.</summary>
    public AnimatorTransition[] Transitions = [];

    internal AnimatorState? FindState(int nameHash)
    {
        foreach (AnimatorState state in States)
        {
            if (state.NameHash == nameHash)
            {
                return state;
            }
        }

        return null;
    }
}
