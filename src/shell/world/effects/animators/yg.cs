namespace Orvin.World;

/// <summary>Tilts its object, such as a sunbeam, by where the main camera stands along the x axis.</summary>
public class yg : ScriptedBehaviour
{
    private const float FirstX = 10;
    private const float LastX = 30;

    /// <summary>The z angle with the camera at x 10 or less.</summary>
    public float max;

    /// <summary>The z angle with the camera at x 30 or more.</summary>
    public float min;

    public Camera? MainCamera => field.IsAlive() ? field : field = Camera.Main;

    protected override void OnFrame()
    {
        if (MainCamera is { } camera)
        {
            var share = MathFunctions.InverseLerp(FirstX, LastX, camera.Transform.Position.X);
            Transform.LocalEulerAngles = new Vector3(0, 0, MathFunctions.Lerp(max, min, share));
        }
    }
}
