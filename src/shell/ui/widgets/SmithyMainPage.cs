namespace Orvin.UI;

/// <summary>Puts two entries of the smithy's page first while the animator is in this state, and last after it.</summary>
public class SmithyMainPage : StateBehaviour
{
    private static readonly string[] Entries = ["Scroll/Viewport/Content/Baptize", "Scroll/Viewport/Content/Intensify"];

    protected override void OnStateEntered(Animator animator)
    {
        foreach (string entry in Entries)
        {
            animator.Transform.Find(entry)?.MakeFirstSibling();
        }
    }

    protected override void OnStateLeft(Animator animator)
    {
        foreach (string entry in Entries)
        {
            animator.Transform.Find(entry)?.MakeLastSibling();
        }
    }
}
