/*
 * Settles the minimum, preferred and flexible size separately, so each of the three may come from
 * a different running element of the object.
 */
namespace Orvin.Engine.UI;

/// <summary>The room that an object asks for along one axis.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    /// <summary>Asks the layout elements of an object. Among equal priorities the largest answer holds.</summary>
    public static LayoutSize Of(RectTransform rect, Axis axis)
    {
        // Only new() runs the initializer of _priority; default would start it at 0 and shut out
        // negative priorities.
        Opinion min = new(), preferred = new(), flexible = new();
        bool horizontal = axis == Axis.Horizontal;
        foreach (ILayoutElement element in rect.SceneObject.Running<ILayoutElement>())
        {
            int priority = element.LayoutPriority;
            min.Hear(horizontal ? element.MinWidth : element.MinHeight, priority);
            preferred.Hear(horizontal ? element.PreferredWidth : element.PreferredHeight, priority);
            flexible.Hear(horizontal ? element.FlexibleWidth : element.FlexibleHeight, priority);
        }

        // A minimum of 50 with a preferred 30 gives a preferred 50.
        return new LayoutSize(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    private struct Opinion()
    {
        private int _priority = int.MinValue;

        public float Value { get; private set; }

        public void Hear(float value, int priority)
        {
            // A negative value is passed over whatever its priority, so it can't displace 20 heard
            // at priority 1; nor can 50 at priority 0, but 30 at priority 1 does.
            if (value >= 0 && (priority > _priority || (priority == _priority && value > Value)))
            {
                (Value, _priority) = (value, priority);
            }
        }
    }
}
