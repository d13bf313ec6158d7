/*
 * Checks how a monster turns, changes its animation, dies and shows its strength. The tests create
 * a group on the shared stage, give it a tick's orders with Doing, and read the animator's state
 * or the marker on the battle canvas.
 */
using Orvin.Engine.UI;
using Orvin.UI;
using WorldBattle;

namespace Orvin.Shell.Tests;

public sealed class MonsterGroupTests : BattleTest
{
    [Fact]
    public void A_monster_starts_facing_the_x_axis_and_then_turns_at_once_to_each_tick_s_point()
    {
        // The last argument is the x of the point to face, whose z is 0: from (3, 4) towards (3,
        // 0) the model looks along -z.
        NMonsterGroup monster = Battle.CreateMonsterGroup(2, 10, 1, Idle, 3, 4, 3);
        Transform model = ModelOf(monster).Transform;
        AssertNear(new Vector3(0, 0, -1), -model.Forward);

        monster.Doing(Move, 10, 1, 5, 4, 9, 4);
        AssertNear(new Vector3(1, 0, 0), -model.Forward);
        Game.StepSeconds(Tick + 0.1f);
        AssertNear(new Vector3(5, 2.1f, 4), Shown<VXImage>()[0].Transform.Parent!.Position);
    }

    [Fact]
    public void Only_death_cuts_an_attack_short_and_the_dead_take_no_more_ticks()
    {
        NMonsterGroup monster = Battle.CreateMonsterGroup(0, 10, 1, Idle, 0, 0, 1);
        Animator model = ModelOf(monster);
        string? After(int state, long count, float seconds)
        {
            monster.Doing(state, count, 1, 0, 0, 1, 0);
            Game.StepSeconds(seconds);
            return model.StateName;
        }

        // The calls run in list order on one clock. An attack lasts 0.4 seconds, so at 0.2 it
        // ignores the move and at 0.5 it has given way to idle, but a count of 0 brings death at
        // once. The body is still there 1.9 seconds into death and gone at 2.1.
        Assert.Equal(
            ["attack", "attack", "idle", "move", "attack", "die", "die"],
            [After(Attack, 9, 0.1f), After(Move, 9, 0.1f), After(Move, 9, 0.3f), After(Move, 9, 0.1f), After(Attack, 9, 0.1f),
                After(Move, 0, 0.1f), After(Move, 9, 1.8f)]);
        Assert.Empty(Shown<TavikText>());
        Assert.True(model.SceneObject.Active);
        Game.StepSeconds(0.2f);
        Assert.False(model.SceneObject.Active);
    }

    [Fact]
    public void A_model_taken_again_soon_after_its_death_does_not_vanish()
    {
        NMonsterGroup first = Battle.CreateMonsterGroup(0, 10, 1, Idle, 0, 0, 1);
        Animator model = ModelOf(first);
        first.Doing(Idle, 0, 0, 0, 0, 1, 0);
        first.Dispose();

        Battle.CreateMonsterGroup(0, 10, 1, Idle, 0, 0, 1).Doing(Idle, 10, 1, 0, 0, 1, 0);
        // The wait outlasts the time after which a dead model is hidden, so a timer left over from
        // the first monster would show.
        Game.StepSeconds(2.5f);

        Assert.Equal((true, "idle"), (model.SceneObject.IsActiveInScene, model.StateName));
    }

    [Fact]
    public void The_marker_shows_the_strength_as_a_bar_and_as_a_percentage_cut_to_tenths()
    {
        NMonsterGroup monster = Battle.CreateMonsterGroup(0, 10, 1, Idle, 0, 0, 1);
        (float, string)[] cases = [(0.4567f, "45.6%"), (1, "100%"), (0, "0%"), (0.12345f, "12.3%")];

        Assert.All(cases, ((float Share, string Text) each) =>
        {
            // The text drops further digits where the bar keeps them: 0.4567 gives 45.6% and a
            // width of 91.34. Death depends on the count, so a share of 0 still shows a marker.
            monster.Doing(Idle, 10, each.Share, 0, 0, 1, 0);
            Assert.Equal((each.Text, 200 * each.Share), (Shown<TavikText>()[0].Text, Shown<VXImage>()[0].RectTransform.SizeDelta.X));
        });
    }

    private static Animator ModelOf(NMonsterGroup monster) => monster.GetComponentInChildren<Animator>(includeInactive: true)!;
}
