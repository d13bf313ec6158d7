/*
 * Checks two sprite animators: RenderSpriteAnim, which picks frames from a data asset by name,
 * direction and side, and RenderSpriteAnimate, which reshapes a quad for each frame. Soldier
 * builds the asset with sprites named after animation, row and frame, so a sprite's name tells
 * which one was chosen. End handlers write to _ended, and the number of entries is the number of
 * cycles reported.
 */
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class SpriteAnimationTests : WorldTest
{
    private readonly List<string> _ended = [];

    /// <summary>
    /// At rate 1 a sprite lasts 10 steps, at rate 2 only 5. Samples fall at steps 2, 12, 22, 32 and
    /// 42, so rate 2 shows sprites 0, 2, 4, 6 and 8 of a cycle of three: 0 2 1 0 2. The animation
    /// that does not loop stays on its last sprite and ends once.
    /// </summary>
    [Theory]
    [InlineData("walk", 1, "0 1 2 0 1", 1)]
    [InlineData("walk", 2, "0 2 1 0 2", 3)]
    [InlineData("fall", 2, "0 2 2 2 2", 1)]
    public void A_soldier_steps_six_frames_a_second_times_its_rate_and_reports_each_cycle(
        string name, float rate, string frames, int ends)
    {
        RenderSpriteAnim soldier = Soldier();
        soldier.RegisterPlayEnd(name, _ended.Add);
        soldier.Rate = rate;
        soldier.Play(name, false);
        Game.Step(2);

        List<string> shown = [];
        for (int step = 0; step < 5; step++)
        {
            shown.Add(soldier.Render!.Sprite!.Name[^1..]);
            // The last 4 steps bring the total to 46. At rate 2 the third cycle ends at step 45,
            // so stopping at 42 would report only two.
            Game.Step(step < 4 ? 10 : 4);
        }

        Assert.Equal(frames, string.Join(' ', shown));
        Assert.Equal(ends, _ended.Count);
    }

    [Fact]
    public void Direction_and_side_choose_the_row_and_the_material()
    {
        RenderSpriteAnim soldier = Soldier();
        soldier.Play("walk", true);
        soldier.Direction = 1;
        Game.StepSeconds(1);
        // Five rows serve eight directions. One second shows six sprites, two full cycles, so the
        // frame is 0 again.
        Assert.Equal((8, "walk 3 0"), (soldier.DirectionCount, soldier.Render!.Sprite!.Name));

        soldier.UseDefend = true;
        soldier.Play("walk", false);
        // Direction 9 lies beyond the eight and must still find a row. The flag given to Play
        // differs from the first half too, so the two rows are not to be compared.
        soldier.Direction = 9;
        Game.StepSeconds(1);

        Assert.Equal(("walk 1 0", "blue"), (soldier.Render.Sprite!.Name, soldier.Render.SharedMaterial!.Name));
    }

    [Fact]
    public void A_renderer_that_a_soldier_makes_for_itself_follows_it_and_goes_with_it()
    {
        RenderSpriteAnim soldier = Soldier();
        soldier.Transform.Position = new Vector3(3, 0, 5);
        soldier.Play("walk", false);
        Game.Step();

        SpriteRenderer render = soldier.Render!;
        Assert.Equal((new Vector3(3, 0, 5), "walk 3 0"), (render.Transform.Position, render.Sprite!.Name));
        // The template has no renderer, so the soldier made this one. It must not outlive the
        // soldier's object.
        EngineObject.Destroy(soldier.SceneObject);
        Game.Step();

        Assert.False(render.IsAlive());
    }

    [Fact]
    public void A_quad_takes_each_frames_size_around_its_pivot_and_ends_under_the_name_before_the_underscore()
    {
        var sheet = new Texture(100, 100, TextureFormat.Rgba);
        // Only the second frame has texture coordinates, so finding them shows that the animation
        // rests on its last frame. Each entry gives the least and greatest u, then the least and
        // greatest v.
        var animate = Spawn<RenderSpriteAnimate>("""
            { "MeshRenderer": { "mesh": "quad" },
              "RenderSpriteAnimate": { "flipX": true, "DefaultAnimate": "walk_left", "animations": [
                { "name": "walk_left", "rate": 10, "sprites": ["frame", "frame"],
                  "corner": [[0, 0, 0, 0], [0.1, 0.2, 0.3, 0.4]] }] } }
            """, ("frame", new Sprite(sheet, new Rectangle(0, 0, 40, 20), new Vector2(0.25f, 0))));
        animate.RegisterPlayEnd("walk", _ended.Add);

        Game.StepSeconds(1);

        Vertex[] quad = MeshOf(animate).Vertices.ToArray();
        Assert.Equal(["walk"], _ended);
        Assert.Equal([new(0.1f, 0.3f), new(0.2f, 0.4f), new(0.2f, 0.3f), new(0.1f, 0.4f)], quad.Select(vertex => vertex.UV));
        // At 100 pixels to a unit the frame is 0.4 by 0.2. A pivot a quarter of the way along puts
        // x between -0.1 and 0.3, and the flip turns that into 0.1 and -0.3.
        AssertNear(new Vector3(0.1f, 0, 0), quad[0].Position);
        AssertNear(new Vector3(-0.3f, 0.2f, 0), quad[1].Position);
    }

    private static RenderSpriteAnim Soldier()
    {
        SpriteAnimData.TypeInfo type = new()
        {
            soldierList = [Animation("walk", loop: true), Animation("fall", loop: false)],
            matAttack = new Material { Name = "red" },
            matDefend = new Material { Name = "blue" },
        };
        return Spawn<RenderSpriteAnim>(
            """{ "RenderSpriteAnim": { "Config": "data" } }""", ("data", new SpriteAnimData { allSoldierList = [type] }));

        static SpriteAnimData.SoldierInfo Animation(string name, bool loop) => new()
        {
            name = name,
            loop = loop,
            soldierDirection = [.. Enumerable.Range(0, 5).Select(row => new SpriteAnimData.SoldierDirection
            {
                spriteList = [.. Enumerable.Range(0, 3).Select(frame => new Sprite { Name = $"{name} {row} {frame}" })],
            })],
        };
    }
}
