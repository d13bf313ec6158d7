using Orvin.Engine.Tweening;

namespace Orvin.UI;

/// <summary>Pages a wide content by fixed steps and keeps a row of dots in step. A swipe is judged when it ends.</summary>
public class TavikFaceScrollRect : ScrollView
{
    private const int MIN_ITEM_COUNT = 1;
    private const float MoveTime = 0.3f;

    /// <summary>The shortest swipe, in screen pixels, that turns the page.</summary>
    public float minMoveDistance = 10;

    /// <summary>The parent of the dots; by default the child "Tabs".</summary>
    public RectTransform? tabsParent;

    /// <summary>Told the page, counted from 1, once it has arrived.</summary>
    public Action<int>? onMoveToItem;

    /// <summary>From left to right, whichever way the pages run.</summary>
    private readonly List<Image?> _dots = [];

    private int m_CurrentPage = MIN_ITEM_COUNT;
    private float m_MoveDelta;
    private int m_TotalItemCount;
    private Vector2 m_StartDragPosition;
    private Sprite? m_SelectedDotSprite;
    private Sprite? m_DeSelectedDotSprite;
    private bool m_IsRTL = true;

    /// <summary>Starts over on page 1. The children "SelectedDotSprite" and "DeSelectedDotSprite" lend the dots' looks.</summary>
    public void Init(float width, int count, SceneObject? dotPrefab)
    {
        (m_CurrentPage, m_MoveDelta, m_TotalItemCount, m_IsRTL) = (MIN_ITEM_COUNT, width, count, Paging.IsRightToLeft);
        if (Content is { } content)
        {
            Tweens.Cancel(content.SceneObject);
            content.AnchoredPosition = Vector2.Zero;
            content.SetSize(Axis.Horizontal, count * width);
        }

        tabsParent = tabsParent.IsAlive() ? tabsParent : Transform.Find("Tabs") as RectTransform;
        m_SelectedDotSprite = Transform.Find("SelectedDotSprite")?.GetComponent<Image>()?.Sprite;
        m_DeSelectedDotSprite = Transform.Find("DeSelectedDotSprite")?.GetComponent<Image>()?.Sprite;
        if (tabsParent is not null && dotPrefab.IsAlive() && count > 0)
        {
            BuildDots(tabsParent, dotPrefab);
        }

        onMoveToItem?.Invoke(m_CurrentPage);
    }

    public override void OnBeginDrag(PointerEvent eventData)
    {
        base.OnBeginDrag(eventData);
        m_StartDragPosition = eventData.Position;
    }

    /// <summary>The content does not follow the finger.</summary>
    public override void OnDrag(PointerEvent eventData)
    {
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        base.OnEndDrag(eventData);

        // A page that slid by under the finger has been taken for a fling, which would carry the content off its page.
        StopMovement();
        float swipe = eventData.Position.X - m_StartDragPosition.X;
        int onward = m_IsRTL ? 1 : -1;
        int page = m_CurrentPage + Math.Sign(swipe) * onward;
        bool turns = page != m_CurrentPage && page >= MIN_ITEM_COUNT && page <= m_TotalItemCount;
        if (turns && MathF.Abs(swipe) >= minMoveDistance && Content is { } content)
        {
            Tweens.MoveAnchoredX(content, m_MoveDelta * (page - 1) * onward, MoveTime)
                .SetEase(ListMotion.Ease)
                .SetOnComplete(() => Arrive(page));
        }
    }

    private void Arrive(int page)
    {
        m_CurrentPage = page;
        UpdateDots();
        onMoveToItem?.Invoke(page);
    }

    private void BuildDots(RectTransform parent, SceneObject template)
    {
        foreach (Transform old in parent.Children)
        {
            Destroy(old.SceneObject);
        }

        _dots.Clear();
        for (int page = 1; page <= m_TotalItemCount; page++)
        {
            SceneObject dot = LuaHelper.InstantiateLocal(template, parent);
            dot.Name = $"{template.Name}_{page}";
            _dots.Add(dot.GetComponent<Image>());
        }

        UpdateDots();
    }

    private void UpdateDots()
    {
        int selected = m_IsRTL ? m_TotalItemCount - m_CurrentPage : m_CurrentPage - 1;
        for (int i = 0; i < _dots.Count; i++)
        {
            _dots[i]?.Sprite = i == selected ? m_SelectedDotSprite : m_DeSelectedDotSprite;
        }
    }
}
