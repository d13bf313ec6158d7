/*
 * Exercises the battle stage of a headless game and watches that units return to their pools once
 * and only once. Tests create groups, weapons, hit effects and HUDs through the inherited Battle,
 * step the game so that pending work runs, and then compare the IdleUnits snapshot with exact
 * counts. Fight plays one whole or broken-off battle, and the endurance test repeats it to show
 * that nothing grows. One test takes the script route instead, calling the same stage from Lua.
 */
using Orvin.Core;
using Orvin.UI;
using WorldBattle;

namespace Orvin.Shell.Tests;

public sealed class StageTests : BattleTest
{
    /// <summary>
    /// The expected arrays in the tests match these eight counts by position, so a reordering here
    /// must be repeated there. Each read counts afresh; a test that compares two moments has to
    /// keep the array, as the stage disposal test does.
    /// </summary>
    private int[] IdleUnits =>
    [
        Battle.SoldierGroupPool.Count, Battle.SoldierPool.Count, Battle.WeaponPool.Count, Battle.WeaponEffectPools[5].Count,
        Battle.SoldierHudPool.Count, Battle.HitEffectPools[1].Count, Battle.MonsterGroupPool.Count, Battle.MonsterPools[0].Count,
    ];

    [Fact]
    public void Init_makes_hidden_units_ahead_and_turns_the_canvas_to_the_camera()
    {
        Battle.Init(new Vector3(40, 45, 0));

        // The last two zeros are the monster group and monster pools: Init makes none of these
        // ahead, so they fill only when monsters are given back.
        Assert.Equal([1, 2, 3, 4, 5, 6, 0, 0], IdleUnits);
        Assert.Empty(Battle.GetComponentsInChildren<UnitBase>());
        AssertNear(new Vector3(40, 45, 0), Battle.m_BattleCanvas.Transform.LocalEulerAngles, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pool_hands_out_the_last_unit_returned_and_never_one_unit_twice(bool isUI)
    {
        var pool = new NBattlePool<NHitEffectObject>();
        pool.Init(AssetText.Template("{}"), isUI);
        (NHitEffectObject first, NHitEffectObject second) = (pool.Create(null), pool.Create(null));

        pool.Recycle(first);
        pool.Recycle(second);
        // This third call must change nothing. The pool holds first and then second, so second
        // comes out next, and Count is 2 rather than 3.
        pool.Recycle(first);

        // A UI unit is hidden by a scale of 0 while it stays active; another unit keeps its scale
        // of 1 and is made inactive. Create has to undo either one.
        Assert.Equal((2, isUI, isUI ? 0 : 1), (pool.Count, second.SceneObject.Active, second.Transform.LocalScale.X));
        Assert.Same(second, pool.Create(Battle.Transform));
        Assert.Equal((true, 1, Battle.Transform), (second.SceneObject.Active, second.Transform.LocalScale.X, second.Transform.Parent));
        Assert.Same(first, pool.Create(null));
        // Both returned units are out again, so the pool is empty and has to make a new one. Had
        // the double return been stored, first would come out here a second time.
        Assert.NotSame(first, pool.Create(null));

        // A unit can be destroyed while it lies in the pool, so Create must pass over dead
        // entries.
        pool.Recycle(first);
        EngineObject.DestroyNow(first.SceneObject);
        Assert.True(pool.Create(null).IsAlive());
    }

    [Fact]
    public void Disposing_twice_and_ticking_afterwards_leave_the_pools_sound()
    {
        NSoldierGroup troops = Troops();
        NMonsterGroup monster = Battle.CreateMonsterGroup(0, 5, 1, Idle, 0, 0, 1);
        NWeaponObject volley = Battle.CreateWeapon(5, 4, 0, 0, 1, 1);
        for (int i = 0; i < 2; i++)
        {
            // The calls after the disposals reach units that are already back in their pools, and
            // the second pass disposes them once more. Neither may wake a unit or return it again.
            troops.Dispose();
            monster.Dispose();
            volley.Dispose();
            troops.Doing(Idle, 9, 0, 0, 1, 0, true);
            monster.Doing(Idle, 5, 1, 0, 0, 1, 0);
            volley.To(1, 1);
            Game.StepSeconds(Tick);
        }

        // Against the counts after Init, soldiers rose from 2 to 12 because more were needed than
        // lay ready, and one monster group and one monster were added. A double return would push
        // a count higher, for example the first from 1 to 2.
        Assert.Equal([1, 12, 3, 4, 5, 6, 1, 1], IdleUnits);
        Assert.Empty(Battle.GetComponentsInChildren<UnitBase>());
        Assert.Empty(Shown<TavikText>());
    }

    [Fact]
    public void Disposing_the_stage_drops_only_its_canvas_layers_and_a_speed_lasts_until_the_next_init()
    {
        NSoldierGroup troops = Troops();
        int[] idle = IdleUnits;
        Battle.SetSpeed(3);

        Battle.Dispose();
        // Units in the field outlive the stage's Dispose and are not pushed into the pools by it.
        // The speed of 3 stays too, until Init sets it back to 1.
        Assert.Equal((false, 3, true), (NBattleCanvas.HasInstance, Battle.m_PlaySpeed, troops.IsAlive()));
        Assert.Equal(idle, IdleUnits);

        Battle.Init(Vector3.Zero);
        Assert.Equal((true, 1), (NBattleCanvas.HasInstance, Battle.m_PlaySpeed));
    }

    [Fact]
    public void Scripts_drive_the_stage_and_choose_a_volley_by_its_second_argument()
    {
        // The number of children of a new weapon tells which overload ran: the shooters give 6, 1
        // and 1, even one with no soldiers, and the plain number 4 gives 4. A string fits no
        // overload, so pcall fails and select keeps only its message.
        object?[] results = Game.Lua("""
            local stage = WorldBattle.NBattleManager.Instance
            local troops = stage:CreateSoldierGroup(0, true, 600, 2, 3, 300, 300, 1000, 2, 0, 0, 1, 0)
            local nobody = stage:CreateSoldierGroup(0, true, 0, 2, 3, 300, 300, 1000, 2, 0, 0, 1, 0)
            local monster = stage:CreateMonsterGroup(0, 6e9, 1, 2, 3, 3, 0)
            local function missiles(shooter) return stage:CreateWeapon(0, shooter, 0, 0, 3, 3).transform.childCount end
            stage:ShowCanvas()
            local shown = stage.m_BattleCanvas.enabled
            stage:HideCanvas()
            return missiles(troops), missiles(nobody), missiles(monster), missiles(4), stage.HitEffectPools[1].Count,
                shown, stage.m_BattleCanvas.enabled, select(2, pcall(missiles, "many"))
            """);

        Assert.Equal([6d, 1d, 1d, 4d, 6d, false, true], results[..^1]);
        Assert.Contains("No matched override function CreateWeapon to call", (string)results[^1]!);
    }

    [Fact]
    public void A_hundred_battles_leave_pools_timers_and_tweens_as_large_as_the_first_few_did()
    {
        int[] AfterBattles(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // The lengths run 1, 2, 3, 4 and start over. Both 8 and 92 are multiples of 4, so
                // each call has played every length equally often and ends on the same kind of
                // battle.
                Fight(ticks: 1 + (i % 4));
            }

            // Running timers and tweens are counted below, so what the last battle left in motion
            // needs time to end first.
            Game.StepSeconds(2.1f);
            return
            [
                .. IdleUnits, Battle.WeaponEffectPools[0].Count, Battle.GetComponentsInChildren<Transform>(true).Length,
                BriskoTimer.Init().RunningCount, TavikTimer.Instance.RunningCount, TavikTween.Instance.RunningCount,
                TavikTween.Instance.ImplementPool.Count, TavikTween.Instance.TweenRtPosPool.Count,
            ];
        }

        Assert.Equal(AfterBattles(8), AfterBattles(92));
        Assert.Empty(Battle.GetComponentsInChildren<UnitBase>());
    }

    /// <summary>Everyone is dead at the fourth tick; a shorter battle is broken off with all in mid-motion.</summary>
    private void Fight(int ticks)
    {
        NSoldierGroup[] sides = [Troops(), Troops(type: 3, attacker: false)];
        NMonsterGroup monster = Battle.CreateMonsterGroup(0, 4, 1, Idle, 2, 2, 0);
        for (int tick = 1; tick <= ticks; tick++)
        {
            int state = tick % 2 == 0 ? Attack : Move;
            NWeaponObject volley = Battle.CreateWeapon(0, sides[1], 0, 0, 2, 2);
            volley.To(1, 1);
            // At tick 4 the monster reaches 4 - 4 = 0 with a share of 1 - 4/4 = 0, and the
            // soldiers reach 1200 - 1200 = 0.
            monster.Doing(state, 4 - tick, 1 - (tick / 4f), tick, 2, 0, 0);
            foreach (NSoldierGroup side in sides)
            {
                side.Doing(state, 1200 - (300 * tick), tick, 0, 2, 2, false);
                Battle.CreateHitEffect(side, 1);
                Battle.CreateSoldierHud(side, -300);
            }

            Game.StepSeconds(Tick);
            volley.Dispose();
        }

        Array.ForEach(sides, side => side.Dispose());
        monster.Dispose();
    }
}
