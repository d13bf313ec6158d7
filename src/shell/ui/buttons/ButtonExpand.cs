namespace Orvin.UI;

/// <summary>Each click of the object's button swaps two groups of objects, and the button's sprite.</summary>
public class ButtonExpand : ScriptedBehaviour
{
    /// <summary>True hides objects by deactivating them, false by scaling them to nothing.</summary>
    public bool isSetActive = true;

    /// <summary>Whether enabling the component brings back the initial state.</summary>
    public bool enableInit;

    /// <summary>Whether every refresh shows the initial groups, whatever the state.</summary>
    public bool onlyDirection;

    /// <summary>The sprite of the toggled state.</summary>
    public Sprite? changeSprite;

    /// <summary>Hidden in the initial state.</summary>
    public List<SceneObject> Hides = [];

    /// <summary>Shown in the initial state.</summary>
    public List<SceneObject> Shows = [];

    private bool _isShowHide;
    private Sprite? _normalSprite;
    private Image? _image;

    public void OnClick()
    {
        _isShowHide = !_isShowHide;
        ShowChange();
    }

    public void ShowChange()
    {
        bool toggled = _isShowHide && !onlyDirection;
        SetActive(Hides, toggled);
        SetActive(Shows, !toggled);

        // Before the first frame the image still shows the normal sprite, which has not been noted yet.
        if (!onlyDirection && changeSprite.IsAlive() && _image.IsAlive())
        {
            _image.Sprite = toggled ? changeSprite : _normalSprite;
        }
    }

    public void Init()
    {
        if (enableInit)
        {
            _isShowHide = false;
            ShowChange();
        }
    }

    public void SetEnableInit(bool enable) => enableInit = enable;

    /// <summary>Removes every listener of the button's click, this component's own too.</summary>
    public void ClearEvent() => GetComponent<Button>()?.OnClick.RemoveAllListeners();

    protected override void OnEnabled() => Init();

    protected override void OnFirstFrame()
    {
        _image = GetComponent<Image>();
        _normalSprite = changeSprite.IsAlive() ? _image?.Sprite : null;
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    private void SetActive(List<SceneObject> group, bool shown)
    {
        foreach (SceneObject go in group.Where(go => go.IsAlive()))
        {
            if (isSetActive)
            {
                go.SetActive(shown);
            }
            else
            {
                go.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
            }
        }
    }
}
