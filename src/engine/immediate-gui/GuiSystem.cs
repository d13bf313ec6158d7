using Orvin.Engine.UI;

namespace Orvin.Engine.ImmediateGui;

/// <summary>
/// The immediate GUI's share of a frame. Declarations are matched against the tree of elements that the last frame left, so an
/// unchanged element keeps its measurements and its hold on the pointer, and nothing is allocated for it.
/// </summary>
internal sealed class GuiSystem
{
    private static readonly Vector2 HintOffset = new(12, -34);

    private readonly Column _owners = new();
    private readonly List<Panel> _panels = [];
    private readonly GuiPainter _painter = new();
    private Group? _open;

    public GuiSystem() => EventSystem.PointerBlocker = screenPoint => ElementAt(Flip(screenPoint)) is not null;

    public static GuiSystem Current => PerRun<GuiSystem>.Value;

    public GuiPointer Pointer { get; } = new();

    public TextGenerator Generator { get; } = new();

    /// <summary>The elements that can be seen, from back to front.</summary>
    public List<Element> Shown { get; } = [];

    public Colour Tint { get; set; }

    public bool IsInRow => _open is Row;

    /// <summary>Converts between screen points and the GUI's, in either direction.</summary>
    public static Vector2 Flip(Vector2 point) => new(point.X, Screen.Height - point.Y);

    public static void RunFrame()
    {
        HookList hooks = HookList.Of(Hook.ImmediateGui);
        if (!hooks.IsEmpty || PerRun<GuiSystem>.Existing is { Shown.Count: > 0 })
        {
            Current.Run(hooks);
        }
    }

    /// <summary>Starts one behaviour's declarations, in a column of its own that covers the screen.</summary>
    public void BeginOwner(object owner)
    {
        EndOwner();
        Tint = Colour.White;
        _open = _owners;
        Panel panel = DeclarePanel<Panel>(Gui.Skin.Plain, owner);
        (panel.Place, panel.HugsContent) = (new Rectangle(default, Screen.Size), true);
        Open(panel);
    }

    public T Declare<T>(GuiStyle style, Sizing sizing, object? key = null)
        where T : Element, new()
    {
        Group parent = _open ?? throw new InvalidOperationException("GUI elements can only be declared in OnImmediateGui.");
        T element = parent.Next<T>(key);
        element.Declare(style, sizing, Tint);
        return element;
    }

    public T DeclarePanel<T>(GuiStyle style, object? key)
        where T : Panel, new()
    {
        T panel = Declare<T>(style, default, key);
        _panels.Add(panel);
        return panel;
    }

    public GuiScope Open(Group group)
    {
        group.Begin();
        _open = group;
        return new GuiScope(group);
    }

    public void Close(Group group)
    {
        group.End();
        _open = group.Parent;
    }

    private void Run(HookList hooks)
    {
        Pointer.Read(ElementAt(Flip(Input.MousePosition)));
        _panels.Clear();
        _owners.Begin();
        hooks.Run();
        DeclareHint();
        EndOwner();
        _owners.End();

        Shown.Clear();
        SortPanels();
        foreach (Panel panel in _panels)
        {
            panel.LayOut(Shown);
        }

        Pointer.DropFocusUnlessAmong(Shown);
        _painter.Draw(Shown);
    }

    private void EndOwner()
    {
        // A behaviour may have left groups open.
        while (_open is not null && _open != _owners)
        {
            Close(_open);
        }

        _open = null;
    }

    private void DeclareHint()
    {
        if (Pointer is { Hovered: Control { Hint: { } hint }, Held: null })
        {
            BeginOwner(this);
            Panel panel = DeclarePanel<Panel>(Gui.Skin.Plain, key: null);
            panel.Place = new Rectangle(Pointer.Position + HintOffset, new Vector2(Screen.Width, 0));
            (panel.Depth, panel.HugsContent) = (int.MaxValue, true);
            using GuiScope scope = Open(panel);
            Gui.Label(hint, Gui.Skin.Hint);
        }
    }

    // An insertion sort, because panels of equal depth must keep their order.
    private void SortPanels()
    {
        for (int next = 1; next < _panels.Count; next++)
        {
            for (int i = next; i > 0 && _panels[i].Depth < _panels[i - 1].Depth; i--)
            {
                (_panels[i], _panels[i - 1]) = (_panels[i - 1], _panels[i]);
            }
        }
    }

    private Element? ElementAt(Vector2 point)
    {
        for (int i = Shown.Count - 1; i >= 0; i--)
        {
            if (Shown[i].TakesPointer && Shown[i].Visible.Contains(point))
            {
                return Shown[i];
            }
        }

        return null;
    }
}
