namespace Orvin.UI;

/// <summary>Lifts its element into a numbered layer of a UI root, where it keeps following its former place.</summary>
public class LayerGroupInfo : ScriptedBehaviour
{
    public string layerPrefix = "Layer";
    public int layerNumber = 1;
    public Transform? originalParent;

    private Vector3 originalLocalPos;
    private Quaternion originalLocalRot = Quaternion.Identity;
    private Vector3 originalLocalScale = Vector3.One;
    private bool isGoToLayer;

    /// <summary>Where the root has no such layer, the element goes to the top of the scene.</summary>
    public void GoToLayer(Transform root)
    {
        // An element that is lifted already is no longer in the place to come back to.
        if (!isGoToLayer)
        {
            (originalLocalPos, originalLocalRot) = (Transform.LocalPosition, Transform.LocalRotation);
            (originalLocalScale, isGoToLayer) = (Transform.LocalScale, true);
        }

        Transform.SetParent(root.Find(FormattableString.Invariant($"{layerPrefix}{layerNumber}")));
    }

    public void Revert()
    {
        isGoToLayer = false;
        Transform.SetParent(originalParent.IsAlive() ? originalParent : null);
        (Transform.LocalPosition, Transform.LocalRotation) = (originalLocalPos, originalLocalRot);
        Transform.LocalScale = originalLocalScale;
    }

    protected override void OnFrame()
    {
        if (isGoToLayer && originalParent.IsAlive())
        {
            Transform.Position = originalParent.PointToWorld(originalLocalPos);
        }
    }
}
