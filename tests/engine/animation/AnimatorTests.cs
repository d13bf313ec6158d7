/*
 * Plays clips on one actor and checks its transform, its sprite and its recorded entries against
 * worked values. The Animator tests hand clips to Animate, which makes one state per clip, and
 * then move time on, either through the whole game with StepSeconds or directly with Advance. The
 * Diary component on the actor serves as an animation target and as a log that events and
 * DiaryKeeper write to. The last test plays clips through LegacyAnimation, which takes them
 * directly.
 */
namespace Orvin.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly SceneObject _actor = new("actor");
    private readonly Diary _diary;

    public AnimatorTests() => _diary = _actor.AddComponent<Diary>();

    private Vector3 Position => _actor.Transform.LocalPosition;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_clip_drives_the_channels_it_has_curves_for_and_leaves_the_others_to_their_owner()
    {
        var wing = new SceneObject("wing") { Transform = { Parent = _actor.Transform } };
        AnimationClip clip = Rise("flap", 4, loop: true);
        clip.Tracks = [.. clip.Tracks, new() { Path = "wing", Target = "Transform.LocalEulerAngles", X = Curve.Line(0, 360) }];
        Animate(clip);

        _game.StepSeconds(1);
        // Sets Y as well as X to show the split: at 1.5 s the looping clip is halfway through its
        // second lap and puts Y back to 2, while X keeps 7 because the track has no X curve.
        _actor.Transform.LocalPosition = new Vector3(7, 0, 0);
        _game.StepSeconds(0.5f);

        Assert.Equal(0, Vector3.Distance(new Vector3(7, 2, 0), Position), 1e-3f);
        Assert.Equal(0, Quaternion.Angle(Quaternion.FromEuler(180, 0, 0), wing.Transform.LocalRotation), 0.1f);
    }

    [Fact]
    public void Sprites_and_switches_follow_the_clip()
    {
        Sprite[] frames = [new(), new(), new()];
        // A step curve holds each key until the next, so the switch is on at 0.4 s and off from
        // 0.5 s on; zero means off.
        Curve blink = new([new(0, 1), new(0.5f, 0)], CurveShape.Step);
        Animator animator = Animate(new AnimationClip
        {
            Tracks = [new() { Target = "Diary.Picture", Sprites = frames }, new() { Target = "Diary.Enabled", Value = blink }],
        });

        animator.Advance(0.4f);
        Assert.Equal((frames[1], true), (_diary.Picture, _diary.Enabled));
        animator.Advance(5);
        Assert.Equal((frames[2], false), (_diary.Picture, _diary.Enabled));
    }

    [Fact]
    public void Playing_the_present_state_carries_on_unless_a_time_is_given()
    {
        Animator animator = Animate(Rise("rise", 10));
        animator.Advance(0.5f);

        // The state is already playing, so its time runs on: 0.5 + 0.1 of a rise to 10 gives 6.
        // Passing time 0 below starts it over and gives 1.
        animator.Play("rise");
        animator.Advance(0.1f);
        Assert.Equal(6, Position.Y, 1e-4f);

        animator.Play(Animator.HashOf("rise"), 0);
        animator.Advance(0.1f);
        Assert.Equal(1, Position.Y, 1e-4f);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_present_pose_and_returns_what_the_new_clip_lacks_to_rest()
    {
        var slide =
            new AnimationClip { Name = "slide", Tracks = [new() { Target = "Transform.LocalPosition", X = Curve.Constant(8) }] };
        Animator animator = Animate(Rise("rise", 4), slide);
        animator.Advance(1);

        animator.CrossFade("slide", 1);
        animator.Advance(0.25f);
        // A quarter through the fade, X is a quarter of 8, and Y has gone a quarter of the way
        // from 4 to its rest value 0, since slide has no Y curve.
        Assert.Equal(new Vector3(2, 3, 0), Position);
        animator.Advance(1);
        Assert.Equal(new Vector3(8, 0, 0), Position);
    }

    [Fact]
    public void Transitions_follow_parameters_and_clip_ends_and_tell_the_state_behaviours()
    {
        Animator animator = Animate(Rise("idle", 0, loop: true), Rise("jump", 1));
        AnimatorController controller = animator.Controller!;
        controller.States[1].Behaviours = [nameof(DiaryKeeper)];
        controller.Parameters = [new("mood")];
        controller.Transitions =
            [new() { To = "jump", When = "mood", Is = 3 }, new() { From = "jump", To = "idle", AtEnd = true }];
        animator.Controller = controller;

        _game.StepSeconds(2);
        animator.SetInteger("mood", 3);
        _game.StepSeconds(0.5f);
        // The jump transition names no From state, so mood is reset before the clip ends;
        // otherwise idle would go straight back to jump.
        animator.SetInteger("mood", 0);
        _game.StepSeconds(0.4f);
        Assert.Equal("jump", animator.StateName);
        _game.StepSeconds(0.2f);

        Assert.Equal("idle", animator.StateName);
        Assert.Equal(["entered", "left"], _diary.Entries);
    }

    [Theory]
    [InlineData(false, "start end")]
    [InlineData(true, "start end start end start")]
    public void Each_event_is_raised_once_a_lap(bool loop, string expected)
    {
        AnimationClip clip = Rise("rise", 1, loop);
        // Unheard matches no method of Diary and adds no entry. Over 2.3 s the loop passes 0 three
        // times and 1 twice, which makes five entries.
        clip.Events = [new(0, "Note", "start"), new(0.5f, "Unheard"), new(1, "Note", "end")];
        Animate(clip);

        _game.StepSeconds(2.3f);

        Assert.Equal(expected, string.Join(' ', _diary.Entries));
    }

    [Fact]
    public void Disabling_pauses_and_deactivating_rewinds()
    {
        Animator animator = Animate(Rise("first", 0), Rise("second", 1));
        animator.Play("second");
        _game.StepSeconds(0.5f);

        animator.Enabled = false;
        _game.StepSeconds(1);
        animator.Enabled = true;
        _game.StepSeconds(0.25f);
        // 0.5 s before the pause and 0.25 s after it; the second spent disabled does not count.
        Assert.Equal(0.75f, Position.Y, 1e-3f);

        _actor.Active = false;
        _actor.Active = true;
        _game.Step();
        Assert.Equal("first", animator.StateName);
    }

    [Theory]
    [InlineData("", "Transfrom.LocalScale", "no component \"Transfrom\"")]
    [InlineData("", "Transform.Size", "no member \"Size\"")]
    [InlineData("", "Transform.Name", "String cannot be animated")]
    [InlineData("tail", "Transform.LocalScale", "\"actor/tail\" has no Transform")]
    public void A_broken_track_is_reported_once_and_the_rest_plays(string path, string target, string expected)
    {
        AnimationClip clip = Rise("rise", 1);
        // The broken track stands first, so the test fails if it keeps the later tracks from
        // playing. Many frames pass in 2 s, yet only one error may be reported.
        clip.Tracks = [new() { Path = path, Target = target, Value = Curve.One }, .. clip.Tracks];
        Animate(clip);

        _game.StepSeconds(2);

        Assert.Contains(expected, Assert.Single(_game.TakeErrors()));
        Assert.Equal(1, Position.Y);
    }

    [Fact]
    public void The_plain_player_stops_at_the_end_of_a_clip_and_ignores_unknown_names()
    {
        var player = _actor.AddComponent<LegacyAnimation>();
        player.Clips = [Rise("low", 1), Rise("high", 9)];

        Assert.True(player.Play("high"));
        Assert.False(player.Play("missing"));
        _game.StepSeconds(0.9f);
        Assert.True(player.IsPlaying);
        _game.StepSeconds(0.2f);

        Assert.Equal((false, 9), (player.IsPlaying, Position.Y));
    }

    /// <summary>
    /// The curve climbs from 0 to height in one second and sets only Y, so Y at a time t within the
    /// first lap is t times height.
    /// </summary>
    private static AnimationClip Rise(string name, float height, bool loop = false) =>
        new() { Name = name, Loop = loop, Tracks = [new() { Target = "Transform.LocalPosition", Y = Curve.Line(0, height) }] };

    private Animator Animate(params AnimationClip[] clips)
    {
        var animator = _actor.AddComponent<Animator>();
        // States take their clips' names, and the first clip becomes the state the animator starts
        // in.
        animator.Controller = new() { States = [.. clips.Select(clip => new AnimatorState { Name = clip.Name, Clip = clip })] };
        return animator;
    }

    public sealed class Diary : Behaviour
    {
        public List<string> Entries { get; } = [];

        public Sprite? Picture { get; set; }

        public void Note(string entry) => Entries.Add(entry);
    }

    public sealed class DiaryKeeper : StateBehaviour
    {
        protected override void OnStateEntered(Animator animator) => animator.GetComponent<Diary>()!.Note("entered");

        protected override void OnStateLeft(Animator animator) => animator.GetComponent<Diary>()!.Note("left");
    }
}
