namespace Orvin.World;

/// <summary>A focus marker: while it is enabled its animator's "isShow" is set, and its group draws itself, unmerged.</summary>
public class RenderFocus : RenderObject
{
    public AnimatorController? Controller;

    private Animator? m_animator;
    private MeshOptimizingItem? m_optimizing;

    public Animator animator
    {
        get
        {
            if (m_animator is null)
            {
                m_animator = SceneObject.GetOrAddComponent<Animator>();
                m_animator.Controller = Controller;
            }

            return m_animator;
        }
    }

    public MeshOptimizingItem? optimizing => m_optimizing ??= GetComponentInParent<MeshOptimizingItem>();

    /// <summary>Scripts may call it; the marker asks for its merges by itself.</summary>
    public void Combine()
    {
    }

    protected override void OnEnabled()
    {
        animator.Enabled = true;
        Show(true);
    }

    protected override void OnDisabled() => Show(false);

    private void Show(bool shown)
    {
        if (animator.IsInitialised)
        {
            animator.SetBool("isShow", shown);
        }

        optimizing?.SetMerged(!shown);
    }
}
