namespace Orvin.UI;

/// <summary>The chat bar's field: emoji are always on, and the scripts hear of presses and of the on-screen keyboard.</summary>
public class TavikChatInputField : TavikInput
{
    // Leaves room for the suggestion bar, which the visible frame does not account for.
    private const float KeyboardAllowance = 1.2f;

    /// <summary>Whether the keyboard is up, and the height of its top edge above the canvas's bottom, in canvas units.</summary>
    public Action<bool, float>? onKeyBoardVisibleChanged;

    /// <summary>The final text, whether the keyboard's done key ended editing, and whether it was cancelled.</summary>
    public Action<string, bool, bool>? onKeyBoardDeSelected;

    public Action? onPointerDown;
    public Action? onPointerClick;

    private bool startCheck = true;

    public Canvas? canvas => field.IsAlive() ? field : field = GetComponentInParent<Canvas>();

    private static bool ScriptsAreRunning => LuaManager.Registered?.State is not null;

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        onPointerDown?.Invoke();
    }

    public override void OnPointerClick(PointerEvent eventData)
    {
        base.OnPointerClick(eventData);
        onPointerClick?.Invoke();
    }

    public override void OnDeselect(UIEvent? eventData)
    {
        var finalText = Keyboard is { Text.Length: > 0 } ? Keyboard.Text : Text;
        var done = Keyboard is { Status: KeyboardStatus.Done };
        base.OnDeselect(eventData);
        if (Input.OnScreenKeyboard is not null && ScriptsAreRunning)
        {
            onKeyBoardVisibleChanged?.Invoke(false, 0);
            onKeyBoardDeSelected?.Invoke(finalText, done, WasCanceled);
        }

        startCheck = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SupportEmoji(true);
    }

    protected override void OnDisabled()
    {
        (onKeyBoardVisibleChanged, onKeyBoardDeSelected, onPointerDown, onPointerClick) = (null, null, null, null);
        base.OnDisabled();
    }

    protected override void OnFrame()
    {
        if (startCheck && Keyboard is { Status: KeyboardStatus.Active, IsVisible: true }
            && KeyboardHeight() is > 0 and var height)
        {
            startCheck = false;
            if (ScriptsAreRunning)
            {
                onKeyBoardVisibleChanged?.Invoke(true, height);
            }
        }
    }

    private static float? VisibleFrameHeight()
    {
        try
        {
            return AndroidHelper.MainActivity.Call<Rectangle?>("getWindowVisibleDisplayFrame")?.Height;
        }
        catch (Exception error) when (error is MissingMethodException or InvalidCastException)
        {
            return null;
        }
    }

    private float KeyboardHeight()
    {
        if (VisibleFrameHeight() is not { } visible || visible >= Screen.Height || canvas?.Transform is not RectTransform rect)
        {
            return 0;
        }

        var top = new Vector2(Screen.Width / 2f, (Screen.Height - visible) * KeyboardAllowance);
        RectTransformUtilities.ScreenPointToLocalPoint(rect, top, canvas.RootCanvas.EventCamera, out var local);
        return (rect.Rect.Height / 2) + local.Y;
    }
}
