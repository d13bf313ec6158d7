namespace Orvin.Engine.UI;

/// <summary>The UI's share of a frame.</summary>
internal sealed class CanvasSystem
{
    public static CanvasSystem Current => PerRun<CanvasSystem>.Value;

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public List<Canvas> Canvases { get; } = [];

    public List<CanvasRenderer> Fading { get; } = [];

    /// <summary>Fits the canvases to the screen, then delivers the frame's input to them.</summary>
    public static void DeliverInput()
    {
        Current.Refit();
        EventSystem.Current?.Process();
    }

    /// <summary>Rebuilds the layouts and graphics that changed, and the batches that hold them.</summary>
    public static void Rebuild()
    {
        CanvasSystem system = Current;
        system.Fading.RemoveAll(static renderer => !renderer.StepFade());
        system.Refit();
        RebuildRegistry.RebuildNow();
        for (int index = 0; index < system.Canvases.Count; index++)
        {
            system.Canvases[index].PrepareToDraw();
        }
    }

    private void Refit()
    {
        for (int index = 0; index < Canvases.Count; index++)
        {
            Canvases[index].Refit();
        }
    }
}
