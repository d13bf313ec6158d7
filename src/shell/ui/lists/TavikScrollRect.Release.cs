using Orvin.Engine.Tweening;

namespace Orvin.UI;

// Pulling past one end to load more, and the label there that takes up part of the content's height.
public partial class TavikScrollRect
{
    public ReleaseDirect releaseDirect;
    public EndReleaseType endRelease;

    /// <summary>The label, a child of the content.</summary>
    public TextGraphic? releaseText;

    /// <summary>The list was let go while pulled far enough, and starts to snap back.</summary>
    public Action? onReleaseStart;

    /// <summary>That snap-back has ended: load now.</summary>
    public Action? onReleaseRefrush;

    private readonly PullHint _hint = new();
    private bool _init;
    private bool _endOfRelease;

    /// <summary>The label while it is in use.</summary>
    private TextGraphic? _release;

    /// <summary>There is more to load: shows the label and lets a pull arm the release.</summary>
    public void SetBeginRelease()
    {
        _endOfRelease = false;
        if (releaseText.IsAlive())
        {
            releaseText.SceneObject.Active = true;
            _release = releaseText;
        }
    }

    /// <summary>There is nothing more to load.</summary>
    public void SetEndRelease()
    {
        _endOfRelease = true;
        if (endRelease == EndReleaseType.ShowEndHint)
        {
            _hint.Show(_release, PullHint.EndOfHistoryKey);
        }
        else if (releaseText.IsAlive())
        {
            releaseText.SceneObject.Active = false;
            _release = null;
        }
    }

    /// <summary>Whether letting go now would load more.</summary>
    public bool CheckRefrush()
    {
        UpdateBounds();
        return !_endOfRelease && IsPulledFarEnough(0);
    }

    /// <summary>The height of the content without the label.</summary>
    public float GetContentHeight() => ContentHeight - HeightOf(_release);

    /// <summary>Makes the content this high, and adds room for the label while that is in use.</summary>
    public void SetContentHeight(float height)
    {
        Init();
        content.SetSize(Axis.Vertical, height + HeightOf(_release));
    }

    public void ResetContentHeight() => content.SetSize(Axis.Vertical, ViewHeight);

    private protected static float HeightOf(TextGraphic? label) => label.IsAlive() ? label.RectTransform.Rect.Height : 0;

    private void Init()
    {
        if (_init || releaseDirect == ReleaseDirect.None || !releaseText.IsAlive())
        {
            return;
        }

        _init = true;
        ResetContentHeight();
        MoveDistance(Vector2.Zero);

        float edge = releaseDirect == ReleaseDirect.UpToDown ? 1 : 0;
        RectTransform label = releaseText.RectTransform;
        label.Pivot = new Vector2(0.5f, edge);
        label.Place(new Vector2(0, edge), new Vector2(1, edge), Vector2.Zero, label.SizeDelta);
        _hint.Show(releaseText, PullHint.SwipeUpKey);
    }

    private bool IsPulledFarEnough(float step) => releaseDirect switch
    {
        ReleaseDirect.DownToUp => step - Measured.HiddenBelow > PullHint.ReleaseBorder,
        ReleaseDirect.UpToDown => -step - Measured.HiddenAbove > PullHint.ReleaseBorder,
        _ => false,
    };

    /// <summary>Goes by the step that the rubber band left, so that the label promises only what letting go will do.</summary>
    private void ShowPull(float step)
    {
        if (vertical && releaseDirect != ReleaseDirect.None)
        {
            bool ended = _endOfRelease && releaseDirect == ReleaseDirect.UpToDown;
            string pulled = ended ? PullHint.EndOfHistoryKey : PullHint.ReleaseKey;
            _hint.Show(_release, IsPulledFarEnough(step) ? pulled : PullHint.SwipeUpKey);
        }
    }

    private void ReleaseIfArmed(Tween snapBack)
    {
        if (CheckRefrush())
        {
            _hint.Show(_release, PullHint.SwipeUpKey);
            snapBack.SetOnStart(() => onReleaseStart?.Invoke()).SetOnComplete(Refresh);
        }
    }

    private void Refresh()
    {
        if (onReleaseRefrush is { } load)
        {
            load();
            MoveDistance(Vector2.Zero);
        }
    }
}
