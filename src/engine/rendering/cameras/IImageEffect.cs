namespace Orvin.Engine;

/// <summary>A component on a camera's object that reworks the camera's picture. Several run in component order.</summary>
public interface IImageEffect
{
    /// <summary>Must fill the destination (null for the screen), as a rule with a <see cref="Graphics"/> copy.</summary>
    void OnImageDrawn(RenderTexture source, RenderTexture? destination);
}

/// <summary>Passes a picture down a chain of effects.</summary>
internal static class ImageEffects
{
    public static void Apply(ReadOnlySpan<IImageEffect> effects, RenderTexture source, RenderTexture? destination)
    {
        var isLast = effects.Length == 1;
        var result = isLast ? destination : RenderTexture.TakeTemporary(source.Width, source.Height);
        try
        {
            effects[0].OnImageDrawn(source, result);
        }
        catch (Exception failure) when (Log.CanGoOnAfter(failure))
        {
            Log.Exception(failure);
            Graphics.Copy(source, result);
        }

        if (!isLast)
        {
            Apply(effects[1..], result!, destination);
            RenderTexture.ReleaseTemporary(result);
        }
    }
}
