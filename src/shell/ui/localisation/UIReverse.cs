namespace Orvin.UI;

/// <summary>
/// Templates are laid out for Arabic; in any other language this mirrors its own element, once, before its first frame.
/// Children that must change sides carry one of their own.
/// </summary>
[Requires(typeof(RectTransform))]
public class UIReverse : ScriptedBehaviour
{
    public const string LANGUAGE_ARAB = "arab";

    public ReverseComponent RevComponent;

    /// <summary>Whether what the element draws is mirrored too, as an arrow must be.</summary>
    public bool FlipScale;

    private RectTransform rect => (RectTransform)Transform;

    public void FilpUI()
    {
        UIInternationUility.FilpRect(rect);
        if (FlipScale)
        {
            UIInternationUility.FlipScale(rect);
        }

        FilpComponent(ReverseComponent.Text, UIInternationUility.FilpText);
        FilpComponent(ReverseComponent.Image, UIInternationUility.FilpImage);
        FilpComponent(ReverseComponent.Slider, UIInternationUility.FilpSlider);
        FilpComponent(ReverseComponent.GridLayoutGroup, UIInternationUility.FilpGridLayoutGroup);
        FilpComponent(ReverseComponent.VerticalLayoutGroup, UIInternationUility.FilpVerticalLayoutGroup);
        FilpComponent(ReverseComponent.HorizontalLayoutGroup, UIInternationUility.FilpHorizontalLayoutGroup);
    }

    public void FilpComponent(ReverseComponent kind, Action<RectTransform> flip)
    {
        if ((RevComponent & kind) != 0)
        {
            flip(rect);
        }
    }

    protected override void OnFirstFrame()
    {
        if (Config.Instance.Language != LANGUAGE_ARAB)
        {
            FilpUI();
        }
    }
}
