namespace Orvin.Engine.UI;

/// <summary>The way in which the value of a slider or scrollbar grows.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Carries shares from 0 to 1 onto and off a track that runs in a <see cref="SlideDirection"/>.</summary>
internal static class SlideDirectionExtensions
{
    extension(SlideDirection direction)
    {
        public Axis Axis => direction <= SlideDirection.RightToLeft ? Axis.Horizontal : Axis.Vertical;

        private bool IsReversed => direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

        /// <summary>Anchors a rectangle over a stretch of its parent, and over the parent's whole breadth.</summary>
        public void Span(RectTransform rect, float from, float to)
        {
            (from, to) = direction.IsReversed ? (1 - to, 1 - from) : (from, to);
            Axis axis = direction.Axis;
            rect.Place(Vector2.Zero.With(axis, from), Vector2.One.With(axis, to), rect.AnchoredPosition, rect.SizeDelta);
        }

        /// <summary>How far along the parent of <paramref name="part"/> a pointer is; beyond 0 to 1 outside it.</summary>
        public float? ShareAt(RectTransform? part, PointerEvent pointer)
        {
            if (!part.IsAlive() || part.Parent is not RectTransform track || track.Rect.Size.Along(direction.Axis) <= 0
                || !RectTransformUtilities.ScreenPointToLocalPoint(track, pointer.Position, pointer.PressCamera, out var point))
            {
                return null;
            }

            float share = ((point - track.Rect.Min) / track.Rect.Size).Along(direction.Axis);
            return direction.IsReversed ? 1 - share : share;
        }

        /// <summary>1 for an arrow key that raises the value, -1 for one that lowers it, 0 for one across the track.</summary>
        public float StepOf(AxisEvent move) => move.Vector.Along(direction.Axis) * (direction.IsReversed ? -1 : 1);
    }
}
