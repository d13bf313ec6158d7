namespace Orvin.Engine;

/// <summary>The axes in which a movement or rotation is given.</summary>
public enum CoordinateSpace
{
    World,
    Self,
}

/// <summary>
/// An object's place, rotation and scale, relative to its parent. World values are worked out on demand and cached.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private int _version;

    // A move marks only the transform moved, and advances the placement epoch if anything lies below it. A reader
    // checks a transform's parents once in each epoch, up to the first one already checked in it, and recomputes those
    // whose own placement or whose parent's matrix (its version) changed since. So moving a parent costs the same
    // whatever lies below it, and every reader still sees the matrix of the moment. A move of a transform without
    // children leaves the epoch be: no matrix below it can have been computed from it, and its own readers see its
    // mark. A child taken on later is itself marked, so it looks up through the marked parent. Placements change on the
    // main thread, or on the helpers of a frame hook's run, each part its own transforms, and never while anything
    // reads them; so the epoch is a plain counter: moves on several helpers at once may lose increments to each other,
    // but each leaves it past every epoch a reader recorded before the run, which is all that a reader asks of it.
    // While the frame's workers read placements at once, two may bring a shared parent up to date together: both write
    // the same values, and the mark is cleared and the epoch recorded only after them, so no reader takes a matrix half
    // written.
    private static long s_epoch = 1;

    private long _checkedEpoch;
    private int _parentVersion;
    private bool _stale = true;

    /// <summary>
    /// Where a watcher, such as the list of renderers, is told that this transform's own placement or parent has changed
    /// (not a parent's placement): the mark at <see cref="WatchSlot"/> is set when a move first makes the matrix stale, so
    /// the watcher has to read <see cref="LocalToWorld"/> before it clears the mark. Set and moved on the main thread.
    /// </summary>
    internal MoveMarks? Watch { get; set; }

    internal int WatchSlot { get; set; }

    [Saved]
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            PlaceLocally(value);
            OnLocalPositionSet();
        }
    }

    [Saved]
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value.Normalised;
                MarkStale();
            }
        }
    }

    [Saved]
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkStale();
            }
        }
    }

    /// <summary>Degrees about x, y and z, applied z first, then x, then y; read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }

        set => LocalRotation = _parent is null ? value : Quaternion.Conjugate(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The scale in the world along the object's own axes; an approximation where parents shear it.</summary>
    public Vector3 WorldScale => ScaleAlongAxes(LocalToWorld, Rotation);

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromTo(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookAlong(value);
    }

    /// <summary>Takes local points into the world, as row vectors.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>. An axis scaled to nothing maps to 0.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4 fromParent = Matrix4x4.CreateTranslation(-_localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_localRotation))
                * Matrix4x4.CreateScale(Reciprocal(_localScale));
            return _parent is null ? fromParent : _parent.WorldToLocal * fromParent;
        }
    }

    /// <summary>Changes whenever <see cref="LocalToWorld"/> may have; lets others cache what they derive from it.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 PointToLocal(Vector3 point)
    {
        Vector3 inParent = _parent?.PointToLocal(point) ?? point;
        return Quaternion.Conjugate(_localRotation) * (inParent - _localPosition) * Reciprocal(_localScale);
    }

    /// <summary>Rotates and scales an offset into the world.</summary>
    public Vector3 VectorToWorld(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 VectorToLocal(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>Rotates a direction into the world, keeping its length.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    public Vector3 DirectionToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    public void Translate(Vector3 offset, CoordinateSpace space = CoordinateSpace.Self) =>
        Position += space == CoordinateSpace.Self ? DirectionToWorld(offset) : offset;

    public void Rotate(Vector3 eulerAngles, CoordinateSpace space = CoordinateSpace.Self) =>
        Turn(Quaternion.FromEuler(eulerAngles), space);

    public void Rotate(Vector3 axis, float degrees, CoordinateSpace space = CoordinateSpace.Self) =>
        Turn(Quaternion.AboutAxis(axis, degrees), space);

    /// <summary>Swings the object about an axis through a point of the world.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.AboutAxis(axis, degrees);
        Position = point + turn * (Position - point);
        Turn(turn, CoordinateSpace.World);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    /// <summary>Turns the forward axis to a point of the world; a point at the object's own place changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3 up)
    {
        if (!point.IsNear(Position))
        {
            Rotation = Quaternion.LookAlong(point - Position, up);
        }
    }

    /// <summary>Called after <see cref="LocalPosition"/> was assigned, for transforms that derive it from other values.</summary>
    private protected virtual void OnLocalPositionSet()
    {
    }

    /// <summary>Sets the local position without <see cref="OnLocalPositionSet"/>.</summary>
    private protected void PlaceLocally(Vector3 position)
    {
        if (_localPosition != position)
        {
            _localPosition = position;
            MarkStale();
        }
    }

    private static Vector3 Reciprocal(Vector3 scale) =>
        new(scale.X == 0 ? 0 : 1 / scale.X, scale.Y == 0 ? 0 : 1 / scale.Y, scale.Z == 0 ? 0 : 1 / scale.Z);

    private static Vector3 ScaleAlongAxes(in Matrix4x4 matrix, Quaternion rotation)
    {
        Matrix4x4 unrotated = matrix * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        return new Vector3(unrotated.M11, unrotated.M22, unrotated.M33);
    }

    private void Turn(Quaternion turn, CoordinateSpace space)
    {
        if (space == CoordinateSpace.Self)
        {
            LocalRotation *= turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    private void MarkStale()
    {
        // A stale transform has not been read since it was marked, so nothing below it has been checked since either.
        if (!_stale)
        {
            _stale = true;
            Watch?.Marks[WatchSlot] = true;
            if (ChildCount > 0)
            {
                s_epoch++;
            }
        }
    }

    private void Refresh()
    {
        if (Volatile.Read(ref _stale) || Volatile.Read(ref _checkedEpoch) != s_epoch)
        {
            Revalidate();
        }
    }

    private void Revalidate()
    {
        long epoch = s_epoch;
        Transform? parent = _parent;
        parent?.Refresh();
        if (_stale || (parent is not null && parent._version != _parentVersion))
        {
            Recompute(parent);
        }

        Volatile.Write(ref _checkedEpoch, epoch);
    }

    private void Recompute(Transform? parent)
    {
        Matrix4x4 local = Matrix4x4.FromPlacement(_localPosition, _localRotation, _localScale);
        if (parent is null)
        {
            (_localToWorld, _rotation) = (local, _localRotation);
        }
        else
        {
            (_localToWorld, _rotation, _parentVersion) = (local * parent._localToWorld, parent._rotation * _localRotation, parent._version);
        }

        _version++;
        Volatile.Write(ref _stale, false);
    }
}
