namespace Orvin.UI;

/// <summary>Lets some graphics draw outside the masks above them.</summary>
public class MaskableSetter : ScriptedBehaviour
{
    public Graphic[]? unmaskableGraphics;

    protected override void OnFirstFrame()
    {
        foreach (MaskableGraphic graphic in unmaskableGraphics?.OfType<MaskableGraphic>() ?? [])
        {
            graphic.Maskable = false;
        }
    }
}
