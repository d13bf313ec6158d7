namespace Orvin.Engine;

/// <summary>Where a queue is seen from, and the size in pixels of what it is drawn into.</summary>
internal readonly record struct View(Matrix4x4 WorldToClip, Vector3 Eye, int Width, int Height)
{
    /// <summary>A view whose units are the target's pixels, from the bottom-left corner. Depth plays no part.</summary>
    public static View InPixels(int width, int height) =>
        new(Matrix4x4.CreateScale(2f / width, 2f / height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0), default, width, height);
}
