namespace Orvin.UI;

/// <summary>Greys the active images at and below its object while it is enabled. Atlas materials draw black as grey.</summary>
public class UIGray : ScriptedBehaviour
{
    private readonly List<ImageInfo> m_images = [];

    /// <summary>Images that are grey already keep the colour first recorded for them.</summary>
    public void SetGray()
    {
        foreach (Image image in GetComponentsInChildren<Image>())
        {
            if (!m_images.Exists(info => info.image == image))
            {
                m_images.Add(new ImageInfo(image, image.Colour));
            }

            image.Colour = Colour.Black with { A = image.Colour.A };
        }
    }

    public void SetNormal()
    {
        foreach ((Image image, Colour color) in m_images)
        {
            image.Colour = color;
        }

        m_images.Clear();
    }

    protected override void OnEnabled() => SetGray();

    protected override void OnDisabled() => SetNormal();

    private readonly record struct ImageInfo(Image image, Colour color);
}
