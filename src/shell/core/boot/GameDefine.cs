namespace Orvin.Core;

/// <summary>Shared constants, and the callback types of jobs and animations.</summary>
public static class GameDefine
{
    /// <summary>The reference screen.</summary>
    public static readonly Vector2 ScreenSize = new(640, 960);

    /// <summary>The safe area of a notched screen, in pixels.</summary>
    public static readonly Rectangle iPhoneX_Area = new(0, 65, 1125, 2276);

    public static readonly float StandaloneScale = 0.42f;

    public delegate void ProgressHandler(float progress, int index, int count);

    public delegate void StartHandler(string local, string remote);

    public delegate void CompletedHandler(ErrorCode code, string msg, byte[]? bytes);

    public delegate void AnimateEndHandler(string name);
}
