/*
 * Keeps one entry per rectangle and draws them all from a hidden scene object. Label, Texture and
 * Button only store an entry through Show, which also makes sure that a Layer exists; the drawing
 * happens later, in the layer's OnImmediateGui. Area and opacity are read afresh at each drawing,
 * so a tween's changes appear without another call. Entries and layer share one State, held per
 * run.
 */
using Orvin.Engine.ImmediateGui;

namespace Orvin.Engine.Tweening;

/// <summary>
/// Shows labels, textures and buttons of the immediate GUI in rectangles that tweens move and fade. A rectangle shows one
/// element, until it is given another or removed.
/// </summary>
public static class TweenGui
{
    private static OrderedDictionary<AnimatedRectangle, Entry> Entries => PerRun<State>.Value.Entries;

    public static void Label(AnimatedRectangle place, string text) => Show(place, new Entry(TweenGuiElement.Label, text));

    public static void Texture(AnimatedRectangle place, Texture texture) =>
        Show(place, new Entry(TweenGuiElement.Texture, Texture: texture));

    public static void Button(AnimatedRectangle place, string text, Action? onClick) =>
        Show(place, new Entry(TweenGuiElement.Button, text, OnClick: onClick));

    public static bool Shows(AnimatedRectangle place, TweenGuiElement element) =>
        Entries.TryGetValue(place, out Entry entry) && entry.Kind == element;

    public static void Remove(AnimatedRectangle place) => Entries.Remove(place);

    public static void Clear() => Entries.Clear();

    private static void Show(AnimatedRectangle place, Entry entry)
    {
        State state = PerRun<State>.Value;
        // Rectangles are compared by reference, so two with equal areas have separate entries.
        // Giving a rectangle a new element keeps its place in the drawing order.
        state.Entries[place] = entry;
        // Covers the first entry of a run as well as a layer that has since been destroyed; the
        // entries live in the state and outlast it.
        if (!state.Layer.IsAlive())
        {
            state.Layer = new SceneObject("~TweenGui") { KeptAcrossScenes = true }.AddComponent<Layer>();
        }
    }

    private readonly record struct Entry(TweenGuiElement Kind, string Text = "", Texture? Texture = null, Action? OnClick = null);

    private sealed class State
    {
        public OrderedDictionary<AnimatedRectangle, Entry> Entries { get; } = [];

        public Layer? Layer { get; set; }
    }

    private sealed class Layer : Behaviour
    {
        protected override void OnImmediateGui()
        {
            Action? clicked = null;
            foreach ((AnimatedRectangle place, Entry entry) in Entries)
            {
                Gui.Tint = Colour.White with { A = place.Alpha };
                using GuiScope area = Gui.Area(place.Area, key: place);
                switch (entry.Kind)
                {
                    case TweenGuiElement.Label: Gui.Label(entry.Text, sizing: place.Area.Size); break;
                    case TweenGuiElement.Texture: Gui.Picture(entry.Texture!, place.Area.Size); break;
                    // A button that is not clicked passes on the action found so far; if several
                    // report a click, the last one's action runs.
                    default: clicked = Gui.Button(entry.Text, sizing: place.Area.Size) ? entry.OnClick : clicked; break;
                }
            }

            // Only now, since it may add and remove entries.
            clicked?.Invoke();
        }
    }
}
