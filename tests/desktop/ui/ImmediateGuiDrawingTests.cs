/*
 * Draws a two-colour picture through an immediate GUI inside a scroll view and checks its
 * orientation and clipping by pixel colour.
 */
using Orvin.Engine.ImmediateGui;

namespace Orvin.Desktop.Tests;

public sealed class ImmediateGuiDrawingTests
{
    [Fact]
    public void A_picture_stands_upright_and_is_cut_off_by_its_scroll_view()
    {
        using var game = new DrawnGame();
        new SceneObject().AddComponent<Viewer>();

        // GUI coordinates run down and pixels up, hence 960 - y. The picture spans y 100 to 300
        // with blue on top, but the area ends at 250, so 260 is black.
        game.Look().Shows(Colour.Blue, 150, 960 - 110).Shows(Colour.Red, 150, 960 - 240).Shows(Colour.Black, 150, 960 - 260);
    }

    private sealed class Viewer : Behaviour
    {
        private readonly Texture _blueOverRed = new(1, 2) { Filter = TextureFilter.Point };
        private Vector2 _position;

        protected override void OnCreated() => _blueOverRed.SetPixels(0, 0, 1, 2, [255, 0, 0, 255, 0, 0, 255, 255]);

        protected override void OnImmediateGui()
        {
            using GuiScope area = Gui.Area(new Rectangle(100, 100, 200, 150));
            using GuiScope view = Gui.Scroll(ref _position);
            Gui.Picture(_blueOverRed, new Vector2(100, 200));
        }
    }
}
