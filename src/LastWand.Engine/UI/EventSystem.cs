using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;

namespace LastWand.Engine.UI;

/// <summary>
/// The interface's input, once per frame before the frame's updates: it lays out every enabled canvas,
/// hit-tests each pointer front to back (the highest canvas order first, later siblings before earlier ones;
/// only raycast-target graphics inside their masks and not under a group that lets pointers through), and
/// routes press, drag, release and click to the nearest handler at or above the hit graphic. A click is a
/// press and a release on the same control; a drag taken by another element (a scroll view around a button)
/// cancels the click. It also keeps the selected control (the focused text field), presses controls by their
/// hotkeys, and tells game code whether a pointer belongs to the interface (<see cref="IsPointerOverUI"/>).
/// One per world: <see cref="Get"/>.
/// </summary>
public sealed class EventSystem : IFrameHook
{
    public const int ORDER = 100;

    /// <summary>Pointer id used for the mouse when no button is held (hover only).</summary>
    public const int HOVER_POINTER_ID = int.MinValue;

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Selectable> selectables = new();
    private readonly List<Selectable> selectableScratch = new();
    private readonly List<UIDrawItem> hitItems = new();
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly List<PointerEventData> lostScratch = new();
    private readonly PointerEventData hover = new(HOVER_POINTER_ID);
    private int canvasRegistrations;
    private int laidOutFrame = -1;

    private EventSystem(World world) => this.world = world;

    /// <summary>The event system of <paramref name="world"/>, made on first use.</summary>
    public static EventSystem Get(World world) => world.GetOrAddFrameHook(static w => new EventSystem(w));

    /// <summary>The event system of the world being stepped or built on this thread.</summary>
    public static EventSystem Current => Get(World.Current);

    public int Order => ORDER;

    /// <summary>Pixels a pressed pointer must move before a drag begins (times the screen's DPI scale).</summary>
    public float dragThreshold = 10f;

    /// <summary>The selected control, or null.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>The text field taking typed text, or null.</summary>
    public InputField? FocusedInputField => Selected is InputField { IsFocused: true } f ? f : null;

    /// <summary>Enabled canvases in drawing order: camera-plane canvases first, then overlays, each by sorting order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    // ---- registration ---------------------------------------------------------------------------

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.registrationIndex = canvasRegistrations++;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(Selectable s) => selectables.Remove(s);

    private void SortCanvases()
    {
        // Insertion sort: stable and cheap for the handful of canvases a scene has.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(canvases[j], c) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var mode = ((int)b.renderMode).CompareTo((int)a.renderMode);
        if (mode != 0) return mode;
        var order = a.sortingOrder.CompareTo(b.sortingOrder);
        return order != 0 ? order : a.registrationIndex.CompareTo(b.registrationIndex);
    }

    // ---- queries --------------------------------------------------------------------------------

    /// <summary>
    /// Whether the pointer belongs to the interface: for a pointer that is down (or went up this frame), whether
    /// it went down on an interface graphic, so a stick dragged out over the arena stays the stick's; for any
    /// other id, whether the last pointer position is over one.
    /// </summary>
    public bool IsPointerOverUI(int pointerId)
    {
        if (pointers.TryGetValue(pointerId, out var data) && (data.isDown || data.lastSeenFrame == world.Clock.FrameCount))
            return data.pressedOverInterface;
        return IsPositionOverUI(world.Input.LastPointerPosition);
    }

    /// <summary>Whether an interface graphic catches pointers at this screen position.</summary>
    public bool IsPositionOverUI(Vector2 screen) => Raycast(screen) != null;

    /// <summary>The front-most graphic that catches pointers at this screen position, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        EnsureLaidOut();
        for (int i = hitItems.Count - 1; i >= 0; i--)
        {
            var item = hitItems[i];
            if (item.IsRaycastTarget && item.Graphic.IsActiveAndEnabled && item.Contains(screen)) return item.Graphic;
        }
        return null;
    }

    /// <summary>Whether a pointer pressed on <paramref name="s"/> is still over it.</summary>
    internal bool IsPressedAndOver(Selectable s)
    {
        foreach (var data in pointers.Values)
            if (data.isDown && data.press == s && data.hovered == s) return true;
        return false;
    }

    /// <summary>Whether the mouse (or a pointer) is over <paramref name="s"/>.</summary>
    internal bool IsHovered(Selectable s)
    {
        if (hover.hovered == s) return true;
        foreach (var data in pointers.Values)
            if (data.isDown && data.hovered == s) return true;
        return false;
    }

    // ---- selection ------------------------------------------------------------------------------

    /// <summary>Selects <paramref name="s"/> (null: nothing); the old selection hears first.</summary>
    public void SetSelected(Selectable? s)
    {
        if (s == Selected) return;
        var old = Selected;
        Selected = s;
        if (old.Exists()) Dispatch(old!, static x => x.OnDeselected());
        if (s.Exists() && Selected == s) Dispatch(s!, static x => x.OnSelected());
    }

    // ---- the frame ------------------------------------------------------------------------------

    void IFrameHook.BeforeUpdate(World w) => Process();

    private void EnsureLaidOut()
    {
        if (laidOutFrame == world.Clock.FrameCount) return;
        LayOut();
    }

    private void LayOut()
    {
        SortCanvases();
        UITreeWalker.Collect(canvases, hitItems);
        laidOutFrame = world.Clock.FrameCount;
    }

    private void Process()
    {
        LayOut();
        var input = world.Input;
        var frame = world.Clock.FrameCount;
        if (Selected != null && !Selected.Exists()) Selected = null;

        for (int i = 0; i < input.Pointers.Count; i++)
        {
            var p = input.Pointers[i];
            var data = GetData(p.id);
            data.lastSeenFrame = frame;
            switch (p.phase)
            {
                case PointerPhase.Began:
                    if (data.isDown) Release(data, click: false);
                    Press(data, p.position);
                    break;
                case PointerPhase.Moved:
                case PointerPhase.Stationary:
                    if (!data.isDown) Press(data, p.position);
                    else Move(data, p.position);
                    break;
                case PointerPhase.Ended:
                    if (!data.isDown) break;
                    Move(data, p.position);
                    Release(data, click: true);
                    break;
                case PointerPhase.Canceled:
                    if (data.isDown) Release(data, click: false);
                    break;
            }
        }

        // A pointer the host stopped reporting without an end is cancelled.
        lostScratch.Clear();
        foreach (var data in pointers.Values)
            if (data.isDown && data.lastSeenFrame != frame) lostScratch.Add(data);
        foreach (var data in lostScratch) Release(data, click: false);

        var anyDown = false;
        foreach (var data in pointers.Values) anyDown |= data.isDown;
        hover.hovered = anyDown ? null : FindSelectable(Raycast(input.LastPointerPosition));

        if (input.ScrollDelta != 0)
        {
            var target = Find<IScrollHandler>(Raycast(input.LastPointerPosition));
            if (target != null) Dispatch(target, input.ScrollDelta, static (h, delta) => ((IScrollHandler)h).OnScroll(delta));
        }

        var typing = FocusedInputField != null;
        if (Selected.Exists() && Selected!.IsActiveAndEnabled) Dispatch(Selected, input, static (x, i) => x.ProcessSelectedInput(i));
        if (!typing) PressHotkeys(input);
    }

    private void PressHotkeys(InputState input)
    {
        selectableScratch.Clear();
        foreach (var s in selectables)
        {
            var pressed = (s.hotkey != Key.None && input.GetKeyDown(s.hotkey))
                || (s.gamepadButton is { } b && input.GetButtonDown(b));
            if (pressed) selectableScratch.Add(s);
        }
        foreach (var s in selectableScratch)
            if (s.Exists() && s.IsActiveAndEnabled && s.IsInteractable() && CanvasGroup.AllowsKeys(s.Transform)) Dispatch(s, static x => x.OnHotkey());
    }

    private PointerEventData GetData(int id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id);
            pointers[id] = data;
        }
        return data;
    }

    private void Press(PointerEventData data, Vector2 position)
    {
        var hit = Raycast(position);
        data.isDown = true;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.PressGraphic = hit;
        data.pressedOverInterface = hit != null;
        data.IsDragging = false;
        data.useDragThreshold = true;
        data.eligibleForClick = true;
        var down = Find<IPointerDownHandler>(hit);
        data.clickTarget = Find<IPointerClickHandler>(hit);
        data.press = down ?? data.clickTarget;
        data.drag = Find<IDragHandler>(hit);
        data.hovered = FindSelectable(hit);

        var selectable = data.hovered;
        SetSelected(selectable != null && selectable.IsInteractable() ? selectable : null);
        if (down != null) Dispatch(down, h => ((IPointerDownHandler)h).OnPointerDown(data));
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        data.hovered = FindSelectable(Raycast(position));
        var drag = data.drag;
        if (drag == null || !Usable(drag)) return;
        if (!data.IsDragging)
        {
            var threshold = data.useDragThreshold ? dragThreshold * MathF.Max(1f, world.Screen.DpiScale) : 0f;
            if (Vector2.Distance(position, data.PressPosition) < MathF.Max(threshold, 1e-3f)) return;
            data.IsDragging = true;
            if (drag is IBeginDragHandler) Dispatch(drag, h => ((IBeginDragHandler)h).OnBeginDrag(data));
            if (data.clickTarget != drag) data.eligibleForClick = false;
            if (data.press != null && data.press != drag)
            {
                // Another element took the drag: the pressed control lets go and will not click.
                var pressed = data.press;
                data.press = null;
                data.eligibleForClick = false;
                if (pressed is IPointerUpHandler && Usable(pressed)) Dispatch(pressed, h => ((IPointerUpHandler)h).OnPointerUp(data));
            }
        }
        if (data.Delta != Vector2.Zero && Usable(drag)) Dispatch(drag, h => ((IDragHandler)h).OnDrag(data));
    }

    private void Release(PointerEventData data, bool click)
    {
        var pressed = data.press;
        if (pressed is IPointerUpHandler && Usable(pressed)) Dispatch(pressed, h => ((IPointerUpHandler)h).OnPointerUp(data));
        if (click && data.eligibleForClick && data.clickTarget != null && Usable(data.clickTarget))
        {
            var releasedOn = Find<IPointerClickHandler>(Raycast(data.Position));
            if (releasedOn == data.clickTarget) Dispatch(releasedOn, h => ((IPointerClickHandler)h).OnPointerClick(data));
        }
        if (data.IsDragging && data.drag is IEndDragHandler && Usable(data.drag)) Dispatch(data.drag, h => ((IEndDragHandler)h).OnEndDrag(data));
        data.isDown = false;
        data.IsDragging = false;
        data.press = null;
        data.clickTarget = null;
        data.drag = null;
        data.hovered = null;
    }

    private static bool Usable(Component c) => c.Exists() && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>The nearest live component implementing <typeparamref name="T"/> at or above the graphic's object.</summary>
    private static Component? Find<T>(Graphic? hit) where T : class
    {
        if (hit == null) return null;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && Usable(components[i])) return components[i];
        }
        return null;
    }

    private static Selectable? FindSelectable(Graphic? hit) => Find<Selectable>(hit) as Selectable;

    // A faulty handler is reported like any other game callback and does not stop the frame.
    private void Dispatch<T>(T target, Action<T> call) where T : Component
    {
        try { call(target); }
        catch (Exception e) { world.ReportException(target, e); }
    }

    // The same with what the handler needs passed along, so a call made every frame captures nothing.
    private void Dispatch<T, TArg>(T target, TArg arg, Action<T, TArg> call) where T : Component
    {
        try { call(target, arg); }
        catch (Exception e) { world.ReportException(target, e); }
    }
}
