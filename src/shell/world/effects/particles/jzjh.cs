namespace Orvin.World;

/// <summary>
/// A mesh particle that can face the camera and fades through its vertex colours. A <see cref="Wuzjzjh"/> steps it.
/// </summary>
public class jzjh : CurveParticle, IStepped
{
    public string sortingLayer = SortingLayers.Default;
    public int sortingInLayer = 2000;

    /// <summary>Whether <see cref="_01"/> to <see cref="_04"/> become the quad's texture coordinates.</summary>
    public bool PlaneUV = true;

    /// <summary>Whether the emission box and the birth position are in the parent's space rather than the world's.</summary>
    public bool UseLocalPosition;
    public bool UseEmiss;
    public Transform? EmissionShape;

    /// <summary>Faces the camera. With <see cref="StretchedBillboard"/> set too, it is not turned at all.</summary>
    public bool Billboard;

    /// <summary>Faces the camera, turning about the vertical only.</summary>
    public bool StretchedBillboard;
    public Vector2 _01 = new(0, 0);
    public Vector2 _02 = new(1, 0);
    public Vector2 _03 = new(0, -1);
    public Vector2 _04 = new(1, -1);

    private Mesh mesh = null!;
    private Bounds? m_emissionBox;
    private Camera? _rtCamera;
    private Colour32 _Starcolor32;
    private Colour32 _EndColor32;

    /// <summary>One frame. Without a main camera it only scales and moves.</summary>
    public void Step()
    {
        var share = AgeAndMove();
        if (!_rtCamera.IsAlive() && (_rtCamera = Camera.Main) is null)
        {
            return;
        }

        Turn(share, _rtCamera.Transform.Position);
        mesh.Paint(Colour.Lerp(_Starcolor32, _EndColor32, ColorCurve.Evaluate(share)));
        if (UseEmiss && m_emissionBox is { } box)
        {
            BornPos = EffectMaths.PointIn(box.Centre, box.Extents);
        }

        if (timer >= _life)
        {
            Restart();
        }
    }

    protected override void OnCreated()
    {
        (_Starcolor32, _EndColor32) = (_StarColor, _EndColor);
        timer += StarTimer;
        if (UseEmiss && EmissionShape.IsAlive())
        {
            m_emissionBox = new Bounds(PlaceOf(EmissionShape), EmissionShape.LocalScale);
        }

        (BornScale, BornPos, _rtCamera) = (Transform.LocalScale, PlaceOf(Transform), Camera.Main);
        mesh = EffectQuad.Prepare(this, sortingLayer, sortingInLayer);
        if (PlaneUV)
        {
            mesh.SetUVs([_01, _02, _03, _04]);
        }
    }

    private Vector3 PlaceOf(Transform transform) => UseLocalPosition ? transform.LocalPosition : transform.Position;

    private void Turn(float share, Vector3 eye)
    {
        switch (Billboard, StretchedBillboard)
        {
            case (true, false):
                Transform.LookAt(eye);
                TurnToDrawnAngle();
                Spin(share);
                break;
            case (false, true):
                Transform.LookAt(eye with { Y = Transform.Position.Y });
                break;
            case (false, false) when UseRotation:
                Spin(share);
                break;
        }
    }

    private void Restart()
    {
        timer = 0;
        if (loop)
        {
            return;
        }

        if (UseLocalPosition)
        {
            Transform.LocalPosition = BornPos;
        }
        else
        {
            Transform.Position = BornPos;
        }

        DrawNewAngle();
    }
}
