namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    /// <summary>A read-only page that scrolls as a whole.</summary>
    public abstract class ScrollWindowBase : IConsoleWindow
    {
        /// <summary>Stands for a value that this machine does not give.</summary>
        public const string NotAvailable = "不可用";

        private readonly DragScroll m_Scroll = new();

        public virtual void Initialize(params object[] args)
        {
        }

        public virtual void Shutdown()
        {
        }

        public virtual void OnEnter()
        {
        }

        public virtual void OnLeave()
        {
        }

        public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
        }

        public void OnDraw()
        {
            using GuiScope view = m_Scroll.Open();
            OnDrawScrollableWindow();
            Gui.Gap(2 * spaceHeight);
        }

        /// <summary>Draws a heading and opens the box for the rows under it.</summary>
        protected static GuiScope BeginSection(string heading)
        {
            Gui.Label(heading);
            return Gui.Column(Gui.Skin.Box);
        }

        /// <summary>One row; null content is shown as not available.</summary>
        protected static void DrawItem(string title, object? content)
        {
            using GuiScope row = Gui.Row();
            Gui.Label(title, sizing: new Sizing(TitleWidth));
            Gui.Label(content?.ToString() ?? NotAvailable);
        }

        protected abstract void OnDrawScrollableWindow();
    }
}
