using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.UI;

/// <summary>
/// A row (or column) of pages the size of the viewport, one shown at a time. The pages are the active
/// children of <see cref="content"/>, laid side by side. Dragging moves them with the pointer; on release the
/// view snaps to the next page when the drag went further than <see cref="swipeFraction"/> of a page or was a
/// quick flick, and back otherwise. <see cref="GoToPage"/> moves in code. <see cref="onPageChanged"/> reports the
/// page the view settles towards as soon as it is chosen. The viewport needs a raycast-target graphic so that a
/// drag on an empty part of a page is caught.
/// </summary>
public sealed class PagedScrollView : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float scroll;
    private float velocity;
    private float dragStartScroll;
    private Vector2 dragStartLocal;
    private float flickSpeed;
    private float lastDragTime;
    private bool dragging;

    /// <summary>Parent of the pages; it should fill the viewport.</summary>
    public RectTransform? content;

    /// <summary>The visible window; this object's rectangle when left empty.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;

    /// <summary>Seconds the snap to a page roughly takes.</summary>
    public float snapTime = 0.15f;

    /// <summary>Fraction of a page a drag must cover to turn the page.</summary>
    public float swipeFraction = 0.2f;

    /// <summary>Speed, in pages per second, above which a release turns the page whatever the distance.</summary>
    public float flickPagesPerSecond = 1.5f;

    public readonly UIEvent<int> onPageChanged = new();

    /// <summary>The page shown, or the one the view is snapping to.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount
    {
        get
        {
            if (!content.Exists()) return 0;
            var n = 0;
            foreach (var child in content!.Transform.Children)
                if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() != null) n++;
            return n;
        }
    }

    /// <summary>How far the pages have moved, in pages (0 = the first page in place).</summary>
    public float ScrollPosition => PageSize > 0 ? scroll / PageSize : 0f;

    /// <summary>Whether the view is still moving towards <see cref="CurrentPage"/>.</summary>
    public bool IsSnapping => !dragging && MathF.Abs(scroll - CurrentPage * PageSize) > 0.01f;

    private RectTransform? View => viewport.Exists() ? viewport : GetComponent<RectTransform>();

    private float PageSize
    {
        get
        {
            var v = View;
            if (v == null) return 0f;
            var r = v.LocalRect;
            return horizontal ? r.width : r.height;
        }
    }

    /// <summary>Turns to page <paramref name="index"/> (clamped to the pages there are), sliding there or at once.</summary>
    public void GoToPage(int index, bool animate = true)
    {
        var count = PageCount;
        var target = count == 0 ? 0 : Math.Clamp(index, 0, count - 1);
        if (!animate)
        {
            scroll = target * PageSize;
            velocity = 0f;
            Place();
        }
        if (target == CurrentPage) return;
        CurrentPage = target;
        onPageChanged.Invoke(target);
    }

    public void OnPointerDown(PointerEventData e) => velocity = 0f;

    public void OnBeginDrag(PointerEventData e)
    {
        var v = View;
        if (v == null || !v.ScreenPointToLocal(e.PressPosition, out dragStartLocal)) return;
        dragging = true;
        dragStartScroll = scroll;
        flickSpeed = 0f;
        lastDragTime = World.Clock.UnscaledTime;
    }

    public void OnDrag(PointerEventData e)
    {
        var v = View;
        if (!dragging || v == null || !v.ScreenPointToLocal(e.Position, out var local)) return;
        var moved = horizontal ? dragStartLocal.X - local.X : local.Y - dragStartLocal.Y;
        var size = PageSize;
        var last = Math.Max(0, PageCount - 1) * size;
        // A little give past either end, so the edge is felt.
        var before = scroll;
        scroll = Math.Clamp(dragStartScroll + moved, -size * 0.25f, last + size * 0.25f);
        var now = World.Clock.UnscaledTime;
        var dt = now - lastDragTime;
        if (dt > 0) flickSpeed = (scroll - before) / dt;
        lastDragTime = now;
        Place();
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!dragging) return;
        dragging = false;
        var size = PageSize;
        if (size <= 0) return;
        var start = Mathf.RoundHalfAwayFromZero(dragStartScroll / size);
        var moved = (scroll - dragStartScroll) / size;
        var recentlyMoving = World.Clock.UnscaledTime - lastDragTime < 0.1f;
        var flick = recentlyMoving ? flickSpeed / size : 0f;
        int target;
        if (MathF.Abs(moved) >= swipeFraction || MathF.Abs(flick) >= flickPagesPerSecond)
            target = start + MathF.Sign(MathF.Abs(moved) >= swipeFraction ? moved : flick);
        else
            target = start;
        GoToPage(target);
    }

    public override void OnEnable() => Place();

    public override void LateUpdate()
    {
        var size = PageSize;
        if (!dragging)
        {
            var count = PageCount;
            if (count > 0 && CurrentPage > count - 1) GoToPage(count - 1);
            var goal = CurrentPage * size;
            scroll = Mathf.SmoothDamp(scroll, goal, ref velocity, snapTime, World.Clock.UnscaledDeltaTime);
            if (MathF.Abs(scroll - goal) < 0.01f)
            {
                scroll = goal;
                velocity = 0f;
            }
        }
        Place();
    }

    private void Place()
    {
        if (!content.Exists()) return;
        var size = PageSize;
        var i = 0;
        foreach (var child in content!.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            var page = child.GameObject.GetComponent<RectTransform>();
            if (page == null) continue;
            page.Stretch();
            page.anchoredPosition = horizontal ? new Vector2(i * size, 0) : new Vector2(0, -i * size);
            i++;
        }
        content.anchoredPosition = horizontal ? new Vector2(-scroll, 0) : new Vector2(0, scroll);
    }
}
