/*
 * Checks how a group of soldiers forms up, marches, turns, fights and loses its men. Troops gives
 * most tests twelve soldiers, Doing gives them a tick's orders, and stepping the game plays the
 * result. The fallen leave the group for the battle's own transform, fade there and go back to
 * SoldierPool, so the tests count soldiers in all three places.
 */
using Orvin.Engine.UI;
using Orvin.UI;
using WorldBattle;

namespace Orvin.Shell.Tests;

public sealed class SoldierGroupTests : BattleTest
{
    [Fact]
    public void A_formation_is_centred_and_stays_hidden_until_its_first_tick()
    {
        NSoldierGroup group = Battle.CreateSoldierGroup(3, true, 1500, 2, 3, 400, 250, 1500, Idle, 5, 7, 9, 7);
        Assert.False(group.SceneObject.Active);
        Assert.Empty(Shown<TavikText>());

        group.Doing(Idle, 1500, 0, 0, 9, 7, false);
        Game.Step();

        NSoldierObject[] soldiers = SoldiersOf(group);
        Vector3[] places = [.. soldiers.Select(soldier => soldier.Transform.Position).OrderBy(place => (place.X, place.Z))];
        Assert.Equal(6, places.Length);
        // The spacings are thousandths of a unit: two soldiers 0.4 apart around x = 5 span 4.8 to
        // 5.2, and three 0.25 apart around z = 7 span 6.75 to 7.25.
        AssertNear(new Vector3(4.8f, 0, 6.75f), places[0]);
        AssertNear(new Vector3(5.2f, 0, 7.25f), places[5]);
        Assert.All(soldiers, soldier => Assert.Equal(("3 idle 5 0", 1.5f), (FrameOf(soldier), soldier.Transform.LocalScale.Y)));
        Assert.Equal(new Colour32(253, 28, 5), (Colour32)group.m_CircleSprite.Colour);
        Assert.Equal(("1.5K", "icon_newbattle_6"), (Shown<TavikText>()[0].Text, Shown<VXImage>()[0].Sprite!.Name));
        AssertNear(new Vector3(5.4f, 0, 7.4f), Shown<VXImage>()[0].Transform.Parent!.Position);
    }

    /// <summary>
    /// Twelve sprites stand for the full strength, so with 1200 each is worth 100 and a part counts
    /// as a whole: 901 leaves 10. Results are held between 0 and 12, and the last two rows would
    /// overflow if multiplied as int.
    /// </summary>
    [Theory]
    [InlineData(1200, 900, 9)]
    [InlineData(1200, 901, 10)]
    [InlineData(1200, 1, 1)]
    [InlineData(1200, 5000, 12)]
    [InlineData(1200, -5000, 0)]
    [InlineData(2_000_000_000, 1_000_000_000, 6)]
    [InlineData(int.MaxValue, int.MinValue, 0)]
    public void Sprites_fall_in_proportion_to_the_losses_and_only_once(int full, int left, int sprites)
    {
        NSoldierGroup group = Troops(full);

        group.Doing(Idle, left, 0, 0, 9, 0, false);
        group.Doing(Idle, left, 0, 0, 9, 0, false);

        Assert.Equal((sprites, sprites, 12 - sprites), (group.RemainCount(), SoldiersOf(group).Length, SoldiersOf(Battle).Length));
    }

    [Fact]
    public void A_row_above_sixteen_is_refused_and_costs_no_group()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Troops(row: 17));

        // The pool starts with one group, so finding one here shows that the refused call has not
        // used it up.
        Assert.Equal(1, Battle.SoldierGroupPool.Count);
        Assert.Equal(32, Troops(line: 2, row: 16).RemainCount());
    }

    [Fact]
    public void The_fallen_fade_where_they_fell_and_then_return_to_the_pool()
    {
        NSoldierGroup group = Troops();
        // 1100 of 1200 leaves eleven sprites, so one soldier falls while the group marches off to
        // x = 10. The body stays behind, and returns to the pool between 1.15 and 1.25 seconds
        // later.
        group.Doing(Move, 1100, 10, 0, 20, 0, false);
        NSoldierObject fallen = Assert.Single(SoldiersOf(Battle));
        Vector3 place = fallen.Transform.Position;

        Game.StepSeconds(0.5f);
        Assert.Equal(0.5f, fallen.Renderer.Colour.A, 0.02f);
        Game.StepSeconds(0.65f);
        Assert.Equal(("0 die 5 3", place, 0), (FrameOf(fallen), fallen.Transform.Position, Battle.SoldierPool.Count));
        Game.StepSeconds(0.1f);
        Assert.Equal((false, 1), (fallen.SceneObject.Active, Battle.SoldierPool.Count));
    }

    [Fact]
    public void Soldiers_disposed_while_dying_serve_the_other_side_unharmed()
    {
        NSoldierGroup first = Troops();
        first.Doing(Idle, 600, 0, 0, 9, 0, false);
        Game.StepSeconds(0.3f);
        first.Dispose();

        NSoldierGroup second = Troops(attacker: false);
        // This waits past the time a death takes, so that a fade left over from the first group
        // would show as soldiers back in the pool or see-through.
        Game.StepSeconds(1.5f);

        Assert.Equal((12, 0), (SoldiersOf(second).Length, Battle.SoldierPool.Count));
        Assert.All(SoldiersOf(second), soldier => Assert.Equal(
            ("defender", 2, Colour.White), (soldier.Renderer.SharedMaterial!.Name, soldier.Renderer.SortingOrder, soldier.Renderer.Colour)));
    }

    [Fact]
    public void A_wiped_out_group_hides_its_marks_until_a_tick_fills_it_anew()
    {
        NSoldierGroup group = Troops();
        group.Doing(Idle, 0, 0, 0, 9, 0, true);
        group.Doing(Idle, 0, 0, 0, 9, 0, false);
        Assert.Equal((0, false), (group.RemainCount(), group.m_CircleSprite.SceneObject.Active));
        Assert.Empty(Shown<TavikText>());

        // The last argument refills the ranks and makes 60 the new full strength, so a later 30
        // leaves six of twelve. The refill at 30 keeps those six and puts newcomers in the empty
        // places.
        group.Doing(Idle, 60, 4, 2, 9, 0, true);
        Assert.Equal((12, "60", new Vector3(4, 0, 2)), (group.RemainCount(), Shown<TavikText>()[0].Text, group.Transform.Position));

        group.Doing(Idle, 30, 4, 2, 9, 0, false);
        NSoldierObject[] veterans = SoldiersOf(group);
        group.Doing(Idle, 30, 4, 2, 9, 0, true);
        Assert.Equal((6, 12), (veterans.Length, SoldiersOf(group).Select(each => each.Transform.Position).Distinct().Count()));
        Assert.Empty(veterans.Except(SoldiersOf(group)));
    }

    [Fact]
    public void A_glide_takes_one_tick_and_an_early_tick_bends_it_without_a_jump()
    {
        NSoldierGroup group = Troops();

        group.Doing(Move, 1200, 4, 0, 4, 0, false);
        Game.StepSeconds(Tick / 2);
        AssertNear(new Vector3(2, 0, 0), group.Transform.Position);
        // The new glide starts where the group stands, (2, 0), and takes a full tick again, so
        // half a tick later z is 3. A weapon's early leg starts from the end of the last one
        // instead.
        group.Doing(Move, 1200, 2, 6, 2, 6, false);
        Game.StepSeconds(Tick / 2);
        AssertNear(new Vector3(2, 0, 3), group.Transform.Position);
        Game.StepSeconds(Tick);
        AssertNear(new Vector3(2, 0, 6), group.Transform.Position);
        AssertNear(new Vector3(2.4f, 0, 6.4f), Shown<TavikText>()[0].Transform.Parent!.Position);
    }

    /// <summary>
    /// One frame takes 5 of 50 degrees but 0.2 of 5, finishes a remainder of 0.1 without overshoot,
    /// and turns 120 at once.
    /// </summary>
    [Theory]
    [InlineData(50, 5)]
    [InlineData(-5, -0.2f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(120, 120)]
    public void A_marching_formation_wheels_by_an_eased_step_each_frame(float turn, float firstStep)
    {
        Battle.Init(new Vector3(40, 45, 0));
        // A single file along x puts the leader at angle 0, so the angle of its local place is the
        // turn made so far. The soldiers themselves keep the angles given to Init.
        NSoldierGroup group = Troops(line: 3, row: 1);
        NSoldierObject leader = SoldiersOf(group).MaxBy(soldier => soldier.Transform.Position.X)!;
        (float sin, float cos) = MathF.SinCos(turn * MathFunctions.DegreesToRadians);

        group.Doing(Move, 1200, 0, 0, cos, sin, false);
        Game.Step();

        Vector3 place = leader.Transform.LocalPosition;
        Assert.Equal(firstStep, MathF.Atan2(place.Z, place.X) * MathFunctions.RadiansToDegrees, 0.01f);
        AssertNear(new Vector3(40, 45, 0), leader.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void A_facing_picks_its_row_and_mirror()
    {
        // Eleven rows lie 18 degrees apart from -90 to 90, with halves going to the higher row: (9
        // + 90) / 18 = 5.5 gives row 6. The far side of the circle reuses them unmirrored, so 180
        // shares row 5 with 0.
        NSoldierObject soldier = SoldiersOf(Troops())[0];
        (float, int, bool)[] cases =
            [(0, 5, true), (-9, 5, true), (351, 5, true), (9, 6, true), (90, 10, false), (180, 5, false), (-90, 0, false), (-72, 1, true)];

        Assert.All(cases, ((float Degrees, int Row, bool Mirrored) each) =>
        {
            soldier.Reset(Idle, each.Degrees);
            Assert.Equal(($"0 idle {each.Row} 0", each.Mirrored), (FrameOf(soldier), soldier.Renderer.FlipX));
        });
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(7, true)]
    public void An_attack_plays_once_to_its_end_whatever_idling_is_ordered(int type, bool inUnison)
    {
        NSoldierGroup group = Troops(type: type);

        // Facing +z is 90 degrees, hence row 10. The attack runs to its last frame, 3, and holds
        // it through the idle order until another attack starts it over.
        group.Doing(Attack, 1200, 0, 0, 0, 9, false);
        Game.StepSeconds(0.45f);
        Assert.Equal(inUnison, SoldiersOf(group).Select(FrameOf).Distinct().Count() == 1);
        group.Doing(Idle, 1200, 0, 0, 0, 9, false);
        Game.StepSeconds(2);
        Assert.All(SoldiersOf(group), soldier => Assert.Equal($"{type} attack 10 3", FrameOf(soldier)));

        group.Doing(Attack, 1200, 0, 0, 0, 9, false);
        Game.StepSeconds(0.6f);
        Assert.DoesNotContain($"{type} attack 10 3", SoldiersOf(group).Select(FrameOf));
    }

    [Fact]
    public void Marchers_start_out_of_step_and_keep_cycling()
    {
        NSoldierGroup group = Troops();
        group.Doing(Move, 1200, 1, 0, 9, 0, false);
        Assert.True(SoldiersOf(group).Select(FrameOf).Distinct().Count() > 1);
        // Two seconds is well past the half-second glide, so the cycling seen below does not
        // depend on the group still being on its way.
        Game.StepSeconds(2);

        HashSet<string> seen = [];
        for (int frame = 0; frame < 45; frame++)
        {
            Game.Step();
            seen.Add(FrameOf(SoldiersOf(group)[0]));
        }

        Assert.Equal(["0 move 5 0", "0 move 5 1", "0 move 5 2", "0 move 5 3"], seen.Order());
    }
}
