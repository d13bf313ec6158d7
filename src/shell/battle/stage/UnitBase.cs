namespace WorldBattle;

/// <summary>Whatever the stage takes from a pool. A battle position (x, y) is the local point (x, 0, y).</summary>
public class UnitBase : BriskoBehaviour
{
    /// <summary>Whether the unit lies in a pool.</summary>
    internal bool IsIdle { get; set; }

    private protected static NBattleManager Stage => NBattleManager.Current;

    /// <summary>Called each time the unit is taken from its pool, before it is placed and shown.</summary>
    public virtual void CreateInit()
    {
    }

    public void SetParent(Transform? parent) => Transform.SetParent(parent);

    public void SetLocalPosition(float x, float y) => Transform.LocalPosition = new Vector3(x, 0, y);

    public void SetLocalRotation(float y) => Transform.LocalEulerAngles = new Vector3(0, y, 0);

    /// <summary>Undoes the rotation and scale that moving from parent to parent has left.</summary>
    private protected void ResetPlacement()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }
}
