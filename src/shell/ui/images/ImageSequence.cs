namespace Orvin.UI;

/// <summary>Flips the object's <see cref="VXImage"/> through a list of sprite names.</summary>
public class ImageSequence : BriskoBehaviour
{
    private const int NotStarted = -1;

    private string[] _spriteNames = [];
    private VXImage? _image;
    private bool _pause;
    private float _playTime;
    private float _lifeTime;
    private bool _order;
    private int _index = NotStarted;

    public VXImage? SeqImage => _image = _image.IsAlive() ? _image : GetComponent<VXImage>();

    private int FirstIndex => _order ? 0 : _spriteNames.Length - 1;

    /// <summary>
    /// Takes the names and starts a clock that steps every <paramref name="speedTime"/> seconds; each call adds one.
    /// </summary>
    public void Init(string[]? names, float speedTime)
    {
        (_spriteNames, _index) = (names ?? [], NotStarted);
        BriskoTimer.AddClock(this, OnCoTimer, speedTime, once: false);
    }

    public void Play() => Play(true, -1);

    /// <summary>Plays on from the present name, forwards or backwards, for some seconds or, with 0 or less, for ever.</summary>
    public void Play(bool order, float playTime)
    {
        (_pause, _lifeTime, _playTime, _order) = (false, 0, playTime, order);
        if (_index == NotStarted)
        {
            Show(FirstIndex);
        }
    }

    /// <summary>Pauses on the name that the sequence starts with.</summary>
    public void Stop()
    {
        _pause = true;
        Show(FirstIndex);
    }

    public void Pause() => _pause = true;

    public void Resume() => _pause = false;

    public VXImage? GetImage() => SeqImage;

    public void OnCoTimer(float dt)
    {
        if (_pause || _index == NotStarted)
        {
            return;
        }

        Show((_index + (_order ? 1 : _spriteNames.Length - 1)) % _spriteNames.Length);
        if (_playTime > 0 && (_lifeTime += dt) > _playTime)
        {
            Stop();
        }
    }

    private void Show(int index)
    {
        if (_spriteNames.Length > 0)
        {
            _index = index;
            SeqImage?.SetSpriteName(_spriteNames[index]);
        }
    }
}
