/*
 * Shows used managed memory, the managed heap and the script heap as text, above buttons for the
 * registered memory tools. OnFrame formats the figures into a reused character buffer and records
 * their length; OnImmediateGui draws just that much of it. The tools are delegates held in per-run
 * storage, so scripts can set them through the static properties without having the component.
 */
using System.Collections;

namespace Orvin.Diagnostics;

/// <summary>An overlay of the managed and script heaps, with buttons that run the scripts' memory tools.</summary>
public sealed class Fps : ScriptedBehaviour
{
    private const float NumberMBytes = 1024 * 1024;

    private readonly GuiStyle m_style = new() { FontSize = 20, TextColour = Colour.Red };
    private readonly char[] strOutPut = new char[200];
    private int m_length;

    public static Action? DoCollectLuaMemory { get => Actions.Collect; set => Actions.Collect = value; }

    public static Action? DoSaveDifferMemory { get => Actions.SaveDifference; set => Actions.SaveDifference = value; }

    public static Action? DoStartHookFunc { get => Actions.StartHook; set => Actions.StartHook = value; }

    public static Action? DoStopHookFunc { get => Actions.StopHook; set => Actions.StopHook = value; }

    private static Registered Actions => PerRun<Registered>.Value;

    protected override void OnFirstFrame()
    {
        // The overlay starts switched off, and the routine switches it on after one second.
        Enabled = false;
        StartRoutine(EnableLater());
    }

    protected override void OnFrame()
    {
        MemoryFigures memory = MemoryFigures.ReadManaged();
        float used = memory.ManagedUsed / NumberMBytes;
        // Without a registered script manager or a state the figure is 0.
        int luaMemory = LuaManager.Registered?.State?.HeapKilobytes ?? 0;

        // Until the collector has first run, it has not measured its heap.
        if (memory.ManagedHeap is long heap)
        {
            // Writing into the span avoids building a string each frame. If the text did not fit
            // in 200 characters, the length would become 0 and the label would be empty.
            strOutPut.AsSpan().TryWrite($"\n{used}M\n{heap / NumberMBytes}M\n{luaMemory}k", out m_length);
        }
        else
        {
            strOutPut.AsSpan().TryWrite($"\n{used}M\n?M\n{luaMemory}k", out m_length);
        }
    }

    protected override void OnImmediateGui()
    {
        Gui.Label(strOutPut.AsSpan(0, m_length), m_style);
        if (Gui.Button("LuaMemorySnap") && DoCollectLuaMemory is { } snap)
        {
            // Collects first, so that managed garbage is cleared before the snapshot is taken.
            GC.Collect();
            snap();
        }

        DrawButton("SaveDiff", DoSaveDifferMemory);
        DrawButton("StartHook", DoStartHookFunc);
        DrawButton("StopHook", DoStopHookFunc);
    }

    /// <summary>
    /// The button is drawn even when no action is registered; pressing it then does nothing.
    /// </summary>
    private static void DrawButton(string label, Action? action)
    {
        if (Gui.Button(label))
        {
            action?.Invoke();
        }
    }

    private IEnumerator EnableLater()
    {
        yield return new SecondsWait(1);
        Enabled = true;
    }

    private sealed class Registered
    {
        public Action? Collect;
        public Action? SaveDifference;
        public Action? StartHook;
        public Action? StopHook;
    }
}
