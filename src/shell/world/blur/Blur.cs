namespace Orvin.World;

/// <summary>What the blur components have in common. Where a shader is missing, its passes become plain copies.</summary>
internal static class Blur
{
    public const string ShaderName = "Hidden/RapidBlurEffect";
    public const int CaptureDepthBits = 16;

    private const string SizeProperty = "_blurSize";
    private const int Rounds = 2;

    public static Shader? LoadShader(string name) => LoadManager.Instance.GetShader("_Fx/RapidBlurEffect.shader", name);

    /// <summary>A temporary texture, emptied of whatever its last borrower left in it.</summary>
    public static RenderTexture TakeCapture(int width, int height)
    {
        var texture = RenderTexture.TakeTemporary(width, height, CaptureDepthBits);
        Graphics.Clear(texture, Colour.Clear, 1);
        return texture;
    }

    /// <summary>Renders a camera that draws on the screen once into a texture instead.</summary>
    public static void RenderInto(Camera camera, RenderTexture texture)
    {
        camera.TargetTexture = texture;
        try
        {
            camera.Render();
        }
        finally
        {
            camera.TargetTexture = null;
        }
    }

    /// <summary>
    /// Shrinks a picture into a temporary texture, which the caller must release, and blurs it in two rounds of the given
    /// passes, the second a texel wider than the first.
    /// </summary>
    public static RenderTexture Soften(Texture source, int divisor, Material material, float size, ReadOnlySpan<int> passes)
    {
        var (width, height) = (source.Width / Math.Max(divisor, 1), source.Height / Math.Max(divisor, 1));
        var picture = RenderTexture.TakeTemporary(width, height);
        var spare = RenderTexture.TakeTemporary(width, height);
        Graphics.Copy(source, picture);
        for (var round = 0; round < Rounds; round++)
        {
            material.SetFloat(SizeProperty, round + size);
            foreach (var pass in passes)
            {
                Copy(picture, spare, material, pass);
                (picture, spare) = (spare, picture);
            }
        }

        RenderTexture.ReleaseTemporary(spare);
        return picture;
    }

    public static void Copy(Texture source, RenderTexture? destination, Material material, int pass)
    {
        if (material.Shader.IsAlive())
        {
            Graphics.Copy(source, destination, material, pass);
        }
        else
        {
            Graphics.Copy(source, destination);
        }
    }

    /// <summary>Gives a temporary texture back and forgets it, so that it cannot be given back twice.</summary>
    public static void Release(ref RenderTexture? texture)
    {
        RenderTexture.ReleaseTemporary(texture);
        texture = null;
    }
}
