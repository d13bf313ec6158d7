/*
 * Checks that a flag built from a sprite with a separate alpha texture is drawn only where that
 * texture is white. The shader is parsed and the LoadManager added before the material is made.
 */
using Orvin.Content;
using Orvin.Core;
using Orvin.Script;
using Orvin.World;

namespace Orvin.Desktop.Tests;

public sealed class FlagTests
{
    [Fact]
    public void A_flag_takes_its_shape_from_the_alpha_texture_of_its_sprite()
    {
        using var game = new DrawnGame();
        Framework.Instance.AddModule(new LoadManager());
        Shader.Parse(File.ReadAllText(Path.Combine(Repository.Sample, "shaders", "custom", "flag", "flagetc1.shader")));
        RenderSettings.AmbientLight = Colour.White;
        Stage.PixelCamera().BackgroundColour = Colour.Blue;
        // Both alpha texels have an alpha of 255 and differ only in colour, so the cut must come
        // from the colour channels.
        var cloth = new Sprite(Stage.Dot(Colour.Red).Texture!, new Rectangle(0, 0, 1, 1), new Vector2(0.5f))
        {
            AlphaTexture = new Texture(new Picture(2, 1, [255, 255, 255, 255, 0, 0, 0, 255])),
        };
        var flag = Stage.Add<RenderFlagStatic>(new Vector3(320, 480, 0));
        flag.Transform.LocalScale = new Vector3(400);

        flag.SetMaterial(LuaHelper.InitFlagMaterial(Stage.Paint(Colour.White), cloth));
        flag.SetSprite(cloth);

        game.Look().Shows(Colour.Red, 220, 480).Shows(Colour.Blue, 420, 480);
    }
}
