namespace Orvin.Diagnostics;

/// <summary>Writes the mean of the frames' rates into a label once a second.</summary>
public sealed class FPSTest : ScriptedBehaviour
{
    private const float _updateInterval = 1;

    public TextGraphic? m_FPS;

    private float _accum;
    private int _frames;
    private float _timeLeft = _updateInterval;

    protected override void OnFirstFrame() => Enabled = m_FPS.IsAlive();

    protected override void OnFrame()
    {
        // While time stands still a frame has no rate, and would spoil the next reading.
        if (Time.FrameTime <= 0 || !m_FPS.IsAlive())
        {
            return;
        }

        _timeLeft -= Time.FrameTime;
        _accum += Time.TimeScale / Time.FrameTime;
        _frames++;
        if (_timeLeft <= 0)
        {
            m_FPS.Text = $"{_accum / _frames:F2}FPS";
            (_timeLeft, _accum, _frames) = (_updateInterval, 0, 0);
        }
    }
}
