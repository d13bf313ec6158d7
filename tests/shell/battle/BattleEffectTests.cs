/*
 * Checks what flies or floats over the battlefield: weapon volleys, launch sounds, hit effects and
 * strength pop-ups. The tests ask the Battle stage for an object, give it orders, step the game
 * clock and then look at positions, sounds or pool counts. An object in use is missing from its
 * pool's count, so the counts tell when an effect has ended.
 */
using Orvin.Core;
using Orvin.UI;
using WorldBattle;

namespace Orvin.Shell.Tests;

public sealed class BattleEffectTests : BattleTest
{
    /// <summary>
    /// The heights are those at the start and at the midpoint of the flight: type 0 climbs from 0
    /// to 12.5 and type 3 sinks from 2 to 1. The last check finds all of them at height 0 on
    /// arrival.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12.5f)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 25)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 0.8f, 0.4f)]
    [InlineData(5, 1.8f, 0.9f)]
    public void Each_weapon_flies_its_own_arc_or_stays_put_with_nowhere_to_go(int type, float launch, float halfway)
    {
        NWeaponObject volley = Battle.CreateWeapon(type, 1, 1, 1, 7, 9);
        NWeaponObject pointless = Battle.CreateWeapon(type, 1, 1, 1, 1, 1);
        AssertNear(new Vector3(1, launch, 1), volley.Transform.Position);

        // (4, 5) is halfway from (1, 1) to (7, 9), so the arc spans the whole flight and not the
        // single leg.
        volley.To(4, 5);
        pointless.To(1, 1);
        Game.StepSeconds(Tick + 0.1f);
        AssertNear(new Vector3(4, halfway, 5), volley.Transform.Position);
        AssertNear(new Vector3(1, launch, 1), pointless.Transform.Position);

        volley.To(7, 9);
        Game.StepSeconds(Tick / 2);
        Vector3 before = volley.Transform.Position;
        Game.Step();
        AssertNear((volley.Transform.Position - before).Normalised, volley.Transform.Forward);
        Game.StepSeconds(Tick);
        AssertNear(new Vector3(7, 0, 9), volley.Transform.Position);
    }

    [Fact]
    public void An_early_leg_starts_from_the_end_of_the_last_one()
    {
        NWeaponObject volley = Battle.CreateWeapon(1, 1, 0, 0, 8, 0);

        volley.To(4, 0);
        volley.To(8, 0);
        // No frame has passed between the two orders, yet the second leg runs from 4 to 8, so half
        // a tick gives 6. Starting from the weapon's actual place, 0, would give 4.
        volley.FrameUpdate(Tick / 2);

        AssertNear(new Vector3(6, 0, 0), volley.Transform.Position);
    }

    [Theory]
    [InlineData(0, 7, 4)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 7, 7)]
    [InlineData(3, 7, 0)]
    public void Launch_sounds_start_with_the_first_leg(int type, int missiles, int sounds)
    {
        int CountSounds(int frames)
        {
            int heard = 0;
            for (int frame = 0; frame < frames; frame++)
            {
                Game.Step();
                heard += Config.Instance.RootAudio!.GetComponentsInChildren<AudioSource>()
                    .Count(source => source.IsPlaying && source.Clip!.Name == NBattleConst.WEAPON_SOUND[type]);
                // Stopping the effects after each frame keeps a sound that is still playing from
                // being counted again in the next.
                SoundManager.Instance.StopEffect();
            }

            return heard;
        }

        SoundManager.Instance.LoadConfig();
        NWeaponObject volley = Battle.CreateWeapon(type, missiles, 0, 0, 5, 0);
        Assert.Equal((0, false), (CountSounds(30), volley.SceneObject.Active));

        volley.To(1, 0);

        Assert.Equal(sounds, CountSounds(90));
    }

    [Fact]
    public void Missiles_spread_out_and_start_their_next_flight_without_the_last_one_s_trail()
    {
        NWeaponObject volley = Battle.CreateWeapon(1, 4, 0, 0, 0, 9);
        volley.To(0, 9);
        Game.StepSeconds(0.3f);
        Transform[] missiles = [.. volley.GetComponentsInChildren<NWeaponEffectObject>().Select(each => each.Transform)];
        Assert.Equal([0, -0.25f, 0.25f, -0.5f], missiles.Select(each => each.LocalPosition.X));
        Assert.All(missiles, each => Assert.InRange(each.LocalPosition.Z, -0.25f, 0.5f));

        volley.Dispose();
        Game.StepSeconds(0.15f);
        Assert.Equal(0, Battle.WeaponEffectPools[1].Count);
        // The effects linger after the volley's disposal. Waiting for all four makes the next
        // volley reuse these same objects, so a leftover trail would stretch the bounds back
        // towards x = 0.
        Game.StepUntil(() => Battle.WeaponEffectPools[1].Count == 4);
        Battle.CreateWeapon(1, 4, 50, 0, 50, 9).To(50, 9);
        Game.Step(3);

        Assert.All(missiles, each => Assert.InRange(each.GetComponentInChildren<TrailRenderer>()!.Bounds.Min.X, 48, 51));
    }

    [Fact]
    public void A_hit_effect_lasts_a_second_even_if_its_group_leaves()
    {
        NSoldierGroup group = Troops();
        Battle.CreateHitEffect(group, 1);
        Assert.NotNull(group.GetComponentInChildren<NHitEffectObject>());

        group.Dispose();
        Game.StepSeconds(0.95f);
        // The pool starts with six, so five means that the effect is still out although its group
        // has gone.
        Assert.Equal(5, Battle.HitEffectPools[1].Count);
        Game.StepSeconds(0.1f);
        Assert.Equal(6, Battle.HitEffectPools[1].Count);
    }

    [Fact]
    public void A_pop_up_rides_on_its_group_and_rises_for_a_second_in_the_colour_of_its_sign()
    {
        NSoldierGroup group = Troops();
        int x = 0;
        (int, string, Colour)[] cases = [(0, "0", new(1, 0, 0)), (1500, "+1.5K", new(0, 1, 0)), (-20, "-20", new(1, 0, 0))];

        Assert.All(cases, ((int Count, string Text, Colour Colour) each) =>
        {
            Battle.CreateSoldierHud(group, each.Count);
            // Each case walks the group one unit further in a tick of 0.5 seconds, and the label
            // must have followed it to x.
            group.Doing(Move, 1200, ++x, 0, 9, 0, false);
            Game.StepSeconds(0.5f);
            TavikText label = Battle.GetComponentInChildren<NSoldierHud>()!.GetComponentInChildren<TavikText>()!;
            Assert.Equal((each.Text, each.Colour), (label.Text, label.Colour));
            AssertNear(new Vector3(x, 0.75f, 0), label.Transform.Position);
            Game.StepSeconds(0.6f);
            Assert.Equal(5, Battle.SoldierHudPool.Count);
        });
    }
}
