namespace Tavik.Quillon.Console;

/// <summary>A page's scroll view, whose content also follows the mouse or the first finger wherever that is dragged.</summary>
internal sealed class DragScroll
{
    private Vector2 m_ScrollPosition;
    private Vector2 downPos;
    private Vector2 oldInfoDrag;

    public GuiScope Open()
    {
        if (Input.WasButtonPressed(0))
        {
            downPos = Input.MousePosition;
        }

        Vector2 drag = Input.IsButtonHeld(0) ? Input.MousePosition - downPos : default;
        if (downPos != default)
        {
            // The screen's y grows upwards and the list's downwards.
            m_ScrollPosition.X -= drag.X != 0 ? drag.X - oldInfoDrag.X : 0;
            m_ScrollPosition.Y += drag.Y != 0 ? drag.Y - oldInfoDrag.Y : 0;
        }

        oldInfoDrag = drag;
        return Gui.Scroll(ref m_ScrollPosition, key: this);
    }
}
