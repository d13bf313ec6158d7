namespace Orvin.Content;

/// <summary>Holds one count on the atlas of each image below it, until it is destroyed. Every view's root has one.</summary>
public sealed class AtlasReference : ScriptedBehaviour
{
    private readonly Dictionary<Image, AtlasData> m_refences = [];

    /// <summary>Records which atlas an image shows now, giving back the count on the one it showed before.</summary>
    public void AddRef(Image image, AtlasData atlas)
    {
        m_refences.GetValueOrDefault(image)?.ReferenceCount -= 1;
        m_refences[image] = atlas;
        atlas.ReferenceCount++;
    }

    protected override void OnDestroyed()
    {
        foreach (AtlasData atlas in m_refences.Values)
        {
            atlas.ReferenceCount--;
        }

        m_refences.Clear();
    }
}
