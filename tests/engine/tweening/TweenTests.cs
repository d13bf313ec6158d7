using Orvin.Engine.Tweening;

namespace Orvin.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly SceneObject _target = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Easing.Linear, 4, 6)]
    [InlineData(Easing.In, 2, 3)]
    [InlineData(Easing.Overshoot, 10.1, 11.5)]
    public void A_move_starts_after_its_delay_from_where_the_object_then_is_and_ends_exactly(Easing easing, float least, float most)
    {
        Tweens.Move(_target, new Vector3(10, 0, 0), 1).SetEase(easing).SetDelay(0.5f)
            .SetOnStart(() => _calls.Add("start")).SetOnComplete(() => _calls.Add("complete"));
        _target.Transform.Position = new Vector3(0, 8, 0);

        _game.StepSeconds(1);
        Assert.InRange(_target.Transform.Position.X, least, most);
        Assert.NotEqual(0, _target.Transform.Position.Y);

        _game.StepSeconds(1);
        Assert.Equal(new Vector3(10, 0, 0), _target.Transform.Position);
        Assert.Equal(["start", "complete"], _calls);
    }

    [Fact]
    public void Cancelled_or_orphaned_tweens_never_complete()
    {
        int id = Tweens.DelayedCall(0.1f, () => _calls.Add("cancelled")).Id;
        Tweens.Alpha(_target, 0, 0.1f).SetOnComplete(() => _calls.Add("orphaned"));
        Tweens.DelayedCall(0.05f, () => Tweens.Cancel(id));
        Tweens.DelayedCall(0.05f, () => EngineObject.DestroyNow(_target));
        Tweens.DelayedCall(0.2f, () => _calls.Add("kept"));

        _game.StepSeconds(1);

        Assert.Equal(["kept"], _calls);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_ping_pong_tint_comes_back_and_goes_on()
    {
        var sprite = _target.AddComponent<SpriteRenderer>();
        Tween tween = Tweens.Colour(_target, Colour.Black, 0.5f).SetPingPong();

        _game.StepSeconds(2.5f);
        Assert.Equal(0, sprite.Colour.R, 0.01);
        _game.StepSeconds(0.5f);
        Assert.Equal(1, sprite.Colour.R, 0.01);
        Assert.True(tween.IsRunning);
    }

    [Fact]
    public void A_path_shares_its_way_by_length()
    {
        var path = new BezierPath([.. ((float[])[0, 1, 2, 3, 6, 9, 12]).Select(x => new Vector3(x, 0, 0))]);

        Assert.Equal(6, path.PointAt(0.5f).X, 0.01);
        Assert.Throws<ArgumentException>(() => new BezierPath([Vector3.Zero, Vector3.One]));
    }
}
