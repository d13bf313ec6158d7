/*
 * Keeps one list that cameras join when enabled and leave when disabled, and sorts it in place
 * whenever ByDepth is read, handing out the list itself.
 */
namespace Orvin.Engine;

/// <summary>The running cameras.</summary>
internal sealed class CameraList
{
    private readonly List<Camera> _cameras = [];

    /// <summary>
    /// Ties go to list order, which the last read of ByDepth left.
    /// </summary>
    public Camera? Main => _cameras.Find(static camera => camera.SceneObject.Tag == Camera.MainTag);

    /// <summary>Lowest depth first; cameras of one depth keep their order.</summary>
    public List<Camera> ByDepth
    {
        get
        {
            for (var sorted = 1; sorted < _cameras.Count; sorted++)
            {
                // Only a strictly lower depth moves forward, so equals never swap.
                for (var i = sorted; i > 0 && _cameras[i].Depth < _cameras[i - 1].Depth; i--)
                {
                    _cameras.Reverse(i - 1, 2);
                }
            }

            return _cameras;
        }
    }

    public void Add(Camera camera) => _cameras.Add(camera);

    public void Remove(Camera camera) => _cameras.Remove(camera);
}
