using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

public enum SelectableTransition
{
    None,

    /// <summary>The target graphic is tinted by the state's colour.</summary>
    ColorTint,

    /// <summary>The animator on the control's object gets the state's trigger.</summary>
    Animation,
}

/// <summary>The tint of each control state.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    /// <summary>Multiplies every state colour (above 1 brightens).</summary>
    public float colorMultiplier;

    public static ColorBlock Default => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
    };

    public readonly Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
        return new Color(c.r * colorMultiplier, c.g * colorMultiplier, c.b * colorMultiplier, c.a * colorMultiplier);
    }
}

/// <summary>Animator trigger names of each control state.</summary>
public sealed class AnimationTriggers
{
    public string normalTrigger = "Normal";
    public string highlightedTrigger = "Highlighted";
    public string pressedTrigger = "Pressed";
    public string disabledTrigger = "Disabled";

    public string For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedTrigger,
        SelectionState.Pressed => pressedTrigger,
        SelectionState.Disabled => disabledTrigger,
        _ => normalTrigger,
    };
}

/// <summary>
/// Base of the controls a player presses: buttons, toggles, sliders, text fields. A control is interactable
/// when <see cref="interactable"/> is set and no <see cref="CanvasGroup"/> above it says otherwise. Its state
/// (normal, highlighted under the mouse, pressed, disabled) is worked out after every frame's late calls and
/// shown by tinting <see cref="targetGraphic"/> or by an animator trigger. Pressing a control selects it
/// (<see cref="onSelect"/>); pressing anything else deselects it. <see cref="hotkey"/> and
/// <see cref="gamepadButton"/> press it from the keyboard or a gamepad while it is interactable.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool stateApplied;

    public bool interactable = true;

    /// <summary>The graphic tinted by the state; the object's own graphic when left empty.</summary>
    public Graphic? targetGraphic;

    public SelectableTransition transition = SelectableTransition.ColorTint;

    public ColorBlock colors = ColorBlock.Default;

    public AnimationTriggers animationTriggers = new();

    /// <summary>A key that presses this control; <see cref="Key.None"/> for none. Ignored while a text field has focus.</summary>
    public Key hotkey = Key.None;

    /// <summary>A gamepad button that presses this control, or null.</summary>
    public GamepadButton? gamepadButton;

    /// <summary>Raised when the control becomes the selected one (pressed by a pointer, or selected in code).</summary>
    public readonly UIEvent onSelect = new();

    public readonly UIEvent onDeselect = new();

    public SelectionState CurrentState { get; private set; }

    /// <summary>Whether this is the selected control of its world.</summary>
    public bool IsSelected => EventSystem.Get(World).Selected == this;

    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Makes this the selected control.</summary>
    public void Select() => EventSystem.Get(World).SetSelected(this);

    public override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    public override void OnEnable()
    {
        EventSystem.Get(World).Register(this);
        RefreshState();
    }

    public override void OnDisable()
    {
        var events = EventSystem.Get(World);
        if (events.Selected == this) events.SetSelected(null);
        events.Unregister(this);
        stateApplied = false;
        CurrentState = SelectionState.Normal;
        if (targetGraphic.Exists()) targetGraphic!.StateTint = Color.White;
    }

    public override void LateUpdate() => RefreshState();

    /// <summary>Works out the state from input and shows it when it changed.</summary>
    public void RefreshState()
    {
        var events = EventSystem.Get(World);
        var state = !IsInteractable() ? SelectionState.Disabled
            : events.IsPressedAndOver(this) ? SelectionState.Pressed
            : events.IsHovered(this) ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (stateApplied && state == CurrentState) return;
        CurrentState = state;
        stateApplied = true;
        ApplyState(state);
    }

    private void ApplyState(SelectionState state)
    {
        switch (transition)
        {
            case SelectableTransition.ColorTint:
                if (targetGraphic.Exists()) targetGraphic!.StateTint = colors.For(state);
                break;
            case SelectableTransition.Animation:
                var animator = GetComponent<Animator>();
                if (animator == null) break;
                foreach (var s in Enum.GetValues<SelectionState>()) animator.ResetTrigger(animationTriggers.For(s));
                animator.SetTrigger(animationTriggers.For(state));
                break;
        }
    }

    /// <summary>A pointer went down on the control (it also becomes the selected one).</summary>
    public virtual void OnPointerDown(PointerEventData e) { }

    /// <summary>The pointer that went down on the control went up, or a drag elsewhere took it.</summary>
    public virtual void OnPointerUp(PointerEventData e) { }

    /// <summary>Called when this control becomes selected.</summary>
    internal virtual void OnSelected() => onSelect.Invoke();

    /// <summary>Called when another control (or nothing) becomes selected.</summary>
    internal virtual void OnDeselected() => onDeselect.Invoke();

    /// <summary>Called each frame, before the frame's updates, while this control is selected.</summary>
    internal virtual void ProcessSelectedInput(InputState input) { }

    /// <summary>The hotkey or gamepad button was pressed while the control is interactable.</summary>
    internal virtual void OnHotkey() { }
}
