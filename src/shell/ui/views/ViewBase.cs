namespace Orvin.UI;

/// <summary>
/// A screen of the shell's own. It loads its template when it is first opened and holds its archive until disposed.
/// </summary>
public class ViewBase : ScriptedBehaviour
{
    private readonly Dictionary<string, EngineObject?> m_widgets = [];
    private string m_panel = "";
    private LoadState m_state;
    private bool m_open;
    private bool m_needOpen;
    private bool m_disposed;
    private AtlasReference? m_reference;

    public enum LoadState
    {
        NONE,
        LOADING,
        LOADED,
    }

    /// <summary>Whether the template is requested asynchronously.</summary>
    public virtual bool UseAysncLoad => true;

    private string TemplateKey => $"ui/panel/{m_panel}";

    public void SetViewInfo(ViewInfo info) => m_panel = info.PaneName;

    public bool IsOpen() => m_open;

    /// <summary>The template's widget of that name, if it is a <typeparamref name="T"/>.</summary>
    public T? GetWidget<T>(string name) where T : EngineObject => m_widgets.GetValueOrDefault(name) as T;

    public virtual void Load()
    {
        string key = TemplateKey;
        int slash = key.LastIndexOf('/');

        // Before the request, because a synchronous answer comes from within it.
        m_state = LoadState.LOADING;
        LoadManager.Instance.LoadAsset(key[..slash], key[(slash + 1)..], "prefab", typeof(SceneObject), OnLoaded, UseAysncLoad);
    }

    /// <summary>Opens the view, or has it open when its template has arrived.</summary>
    public virtual void Open()
    {
        if (m_open)
        {
            return;
        }

        if (m_state != LoadState.LOADED)
        {
            m_needOpen = true;
            if (m_state == LoadState.NONE)
            {
                Load();
            }

            return;
        }

        AddViewInner();
        RectTransform rect = SceneObject.GetOrAddComponent<RectTransform>();
        rect.Stretch();
        rect.LocalPosition = Vector3.Zero;
        rect.LocalScale = Vector3.One;
        m_open = true;
        DoOpen();
    }

    public virtual void Close()
    {
        m_needOpen = false;
        if (m_state == LoadState.LOADED)
        {
            m_open = false;
            RemoveViewInner();
            DoClose();
        }
    }

    public virtual void AddViewInner() => UIManager.Instance.AddViewInner(this, null);

    public virtual void RemoveViewInner() => UIManager.Instance.RemoveViewInner(this);

    public void SetParent(SceneObject parent) => Transform.SetParent(parent.Transform);

    /// <summary>Releases the atlases and the archive, and destroys the view's object.</summary>
    public virtual void Dispose()
    {
        m_disposed = true;
        DestroyNow(m_reference);
        m_reference = null;
        Destroy(SceneObject);

        // An archive on its way has no reference to give back yet; it is released when it arrives.
        if (m_state != LoadState.LOADING)
        {
            ReleaseArchive();
        }
    }

    protected virtual void DoLoaded()
    {
    }

    protected virtual void DoOpen()
    {
    }

    protected virtual void DoClose()
    {
    }

    private void OnLoaded(object? asset)
    {
        m_state = LoadState.NONE;
        if (m_disposed || IsDestroyed)
        {
            ReleaseArchive();
        }
        else if (asset is SceneObject template && template.IsAlive())
        {
            Adopt(Copy(template));
        }
    }

    private void Adopt(SceneObject pane)
    {
        foreach (UIHierarchy.ItemInfo widget in pane.GetComponent<UIHierarchy>()?.widgets ?? [])
        {
            m_widgets.TryAdd(widget.name, widget.item);
        }

        m_reference = pane.GetOrAddComponent<AtlasReference>();
        pane.Transform.SetParent(Transform);
        m_state = LoadState.LOADED;
        DoLoaded();
        if (m_needOpen)
        {
            m_needOpen = false;
            Open();
        }
    }

    private void ReleaseArchive()
    {
        if (Config.Instance.UseAssetBundle)
        {
            LoadManager.Instance.UnloadBundle(TemplateKey, immediate: false);
        }
    }
}
