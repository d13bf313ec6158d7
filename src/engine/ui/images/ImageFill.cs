namespace Orvin.Engine.UI;

/// <summary>
/// Builds the drawn share of a filled image. It works in the unit square, which maps onto the area and its texture.
/// </summary>
internal readonly struct ImageFill(VertexBuilder mesh, Rectangle area, Rectangle uv, Colour32 colour)
{
    private const float QuarterTurn = MathF.PI / 2;

    public void Build(FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount >= 1)
        {
            AddQuad(Vector2.Zero, Vector2.One);
            return;
        }

        // Quarters are numbered clockwise from the upper right of the hub they turn about.
        origin &= 3;
        switch (method)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                Axis axis = method == FillMethod.Horizontal ? Axis.Horizontal : Axis.Vertical;
                float start = origin == 1 ? 1 - amount : 0;
                AddQuad(Vector2.Zero.With(axis, start), Vector2.One.With(axis, start + amount));
                break;
            case FillMethod.Radial90:
                Sweep((Vector2.One - Direction(origin) - Direction(origin + 1)) / 2, origin, 1, amount, clockwise);
                break;
            case FillMethod.Radial180:
                Sweep((Vector2.One - Direction(origin)) / 2, origin + 3, 2, amount, clockwise);
                break;
            default:
                Sweep(Vector2.One / 2, 6 - origin, 4, amount, clockwise);
                break;
        }
    }

    /// <summary>The edge at which a quarter begins, going clockwise: up, right, down, left.</summary>
    private static Vector2 Direction(int quarter) => (quarter & 3) switch
    {
        0 => Vector2.UnitY,
        1 => Vector2.UnitX,
        2 => -Vector2.UnitY,
        _ => -Vector2.UnitX,
    };

    /// <summary>The step from the hub to the edge of the unit square in one of the four directions.</summary>
    private static Vector2 Reach(Vector2 hub, int quarter)
    {
        Vector2 direction = Direction(quarter);
        return (Vector2.Max(direction, Vector2.Zero) - hub) * Vector2.Abs(direction);
    }

    private void Sweep(Vector2 hub, int firstQuarter, int quarters, float amount, bool clockwise)
    {
        for (int step = 0; step < quarters && step < amount * quarters; step++)
        {
            int quarter = firstQuarter + (clockwise ? step : quarters - 1 - step);
            Vector2 from = Reach(hub, clockwise ? quarter : quarter + 1);
            Vector2 to = Reach(hub, clockwise ? quarter + 1 : quarter);
            (float sine, float cosine) = MathF.SinCos(MathF.Min(amount * quarters - step, 1) * QuarterTurn);
            Vector2 cut = hub + (from * cosine + to * sine) / MathF.Max(sine, cosine);
            Vector2 corner = sine > cosine ? hub + from + to : cut;
            if (clockwise)
            {
                mesh.AddQuad([At(hub), At(hub + from), At(corner), At(cut)]);
            }
            else
            {
                mesh.AddQuad([At(hub), At(cut), At(corner), At(hub + from)]);
            }
        }
    }

    private void AddQuad(Vector2 min, Vector2 max) =>
        mesh.AddQuad([At(min), At(new Vector2(min.X, max.Y)), At(max), At(new Vector2(max.X, min.Y))]);

    private Vertex At(Vector2 point) => new(new Vector3(area.Min + area.Size * point, 0), colour, uv.Min + uv.Size * point);
}
