namespace Orvin.World;

/// <summary>Tells its camera how far away it draws each layer.</summary>
[Requires(typeof(Camera))]
public class LayerCullDistances : ScriptedBehaviour
{
    /// <summary>By layer; 0 stands for the camera's far distance.</summary>
    public float[] distances = new float[LayerMask.LayerCount];

    /// <summary>Measures from the camera's position instead of along its view.</summary>
    public bool layerCullSpherical;

    protected override void OnFirstFrame()
    {
        Camera camera = GetComponent<Camera>()!;
        camera.LayerCullSpherical = layerCullSpherical;
        camera.LayerCullDistances = distances;
    }
}
