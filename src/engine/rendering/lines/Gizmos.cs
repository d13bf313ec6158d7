namespace Orvin.Engine;

/// <summary>Lines for developers, drawn over the main camera's picture while <see cref="Enabled"/> is set.</summary>
public static class Gizmos
{
    private const int CircleSegments = 32;

    /// <summary>While it is off, no gizmo hook is called and lines are ignored.</summary>
    public static bool Enabled
    {
        get => PerRun<GizmoLines>.Existing?.IsEnabled ?? false;
        set => Lines.IsEnabled = value;
    }

    /// <summary>The colour of the next gizmos; white at the start of every frame's hooks.</summary>
    public static Colour Colour
    {
        get => Lines.Colour;
        set => Lines.Colour = value;
    }

    /// <summary>The space of the next gizmos; the world at the start of every frame's hooks.</summary>
    public static Matrix4x4 Matrix
    {
        get => Lines.Matrix;
        set => Lines.Matrix = value;
    }

    private static GizmoLines Lines => PerRun<GizmoLines>.Value;

    public static void DrawLine(Vector3 from, Vector3 to) =>
        Lines.Add(Vector3.Transform(from, Matrix), Vector3.Transform(to, Matrix), Colour, 0);

    /// <summary>Draws a line in the world from anywhere in a frame, for that frame or for some seconds.</summary>
    /// <param name="depthTest">Whether nearer objects hide the line.</param>
    public static void DrawDebugLine(Vector3 from, Vector3 to, Colour colour, float seconds = 0, bool depthTest = false) =>
        Lines.Add(from, to, colour, seconds, depthTest);

    public static void DrawWireBox(Vector3 centre, Vector3 size)
    {
        Vector3 Corner(int bits) => centre + (size * (new Vector3(bits & 1, (bits >> 1) & 1, bits >> 2) - new Vector3(0.5f)));

        for (var corner = 0; corner < 8; corner++)
        {
            for (var axis = 1; axis <= 4; axis *= 2)
            {
                if ((corner & axis) == 0)
                {
                    DrawLine(Corner(corner), Corner(corner | axis));
                }
            }
        }
    }

    public static void DrawWireSphere(Vector3 centre, float radius)
    {
        DrawCircle(centre, Vector3.UnitX * radius, Vector3.UnitY * radius);
        DrawCircle(centre, Vector3.UnitY * radius, Vector3.UnitZ * radius);
        DrawCircle(centre, Vector3.UnitZ * radius, Vector3.UnitX * radius);
    }

    private static void DrawCircle(Vector3 centre, Vector3 across, Vector3 up)
    {
        var previous = centre + across;
        for (var i = 1; i <= CircleSegments; i++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * i / CircleSegments);
            DrawLine(previous, previous = centre + (across * cosine) + (up * sine));
        }
    }
}
