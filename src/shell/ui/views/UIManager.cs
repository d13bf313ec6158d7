namespace Orvin.UI;

/// <summary>Owns the shell's own screens: makes one when it is opened, and disposes of it when it is closed.</summary>
public class UIManager : ModuleBase<UIManager>
{
    private readonly Dictionary<ViewID, ViewBase> m_views = [];

    public UIManager() => UILangItem.onGetLang = GetLang;

    /// <summary>
    /// The live view of an id; when there is none, a new one if <paramref name="create"/> is set and the id is known.
    /// </summary>
    public ViewBase? GetView(ViewID id, bool create)
    {
        // A change of scene can destroy a view behind the registry's back.
        if (m_views.TryGetValue(id, out ViewBase? view) && view.IsAlive())
        {
            return view;
        }

        if (!create || !ViewDefine.ViewData.TryGetValue(id, out ViewInfo info))
        {
            return null;
        }

        view = (ViewBase)new SceneObject(info.ClassType.Name).AddComponent(info.ClassType);
        view.SetViewInfo(info);
        return m_views[id] = view;
    }

    public void OpenView(ViewID id) => GetView(id, create: true)?.Open();

    public void CloseView(ViewID id)
    {
        if (GetView(id, create: false) is { } view)
        {
            view.Close();
            view.Dispose();
            m_views.Remove(id);
        }
    }

    public void ShowView(ViewID id, bool show)
    {
        if (show)
        {
            OpenView(id);
        }
        else
        {
            CloseView(id);
        }
    }

    public void ShowPrepare(bool show) => ShowView(ViewID.PREPARE, show);

    public void ShowTransitionView(bool show) => ShowView(ViewID.TRANSITION, show);

    /// <summary>Hangs a view under a parent, by default the main canvas.</summary>
    public void AddViewInner(ViewBase view, SceneObject? parent) =>
        view.SetParent(parent.IsAlive() ? parent : Config.Instance.MainUI.SceneObject);

    public void RemoveViewInner(ViewBase view) => view.SetParent(Config.Instance.RootCache.SceneObject);

    private static string GetLang(string key) => LuaHelper.CallLuaFunction("GetLang", key) as string ?? "";
}
