using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// The base of every popup: it pops in when created and, closed, pops out and removes itself a moment later.
/// Each popup object carries its own animator with the triggers <see cref="POP_IN"/> and <see cref="POP_OUT"/>.
/// Of several open popups only the front one takes keys (<see cref="PopupKeyOrder"/>).
/// </summary>
public class Popup : Behaviour
{
    public const string POP_IN = "PopIn";
    public const string POP_OUT = "PopOut";

    /// <summary>Seconds between the pop-out trigger and the popup's removal.</summary>
    public const float DESTROY_DELAY = 0.25f;

    /// <summary>True once the popup has been closed; it is on its way out.</summary>
    public bool IsClosing { get; private set; }

    protected Animator? PopupAnimator => GetComponent<Animator>();

    public override void Awake() => PopupAnimator?.SetTrigger(POP_IN);

    public override void OnEnable() => PopupKeyOrder.Of(World).Add(this);

    public override void OnDisable() => PopupKeyOrder.Of(World).Remove(this);

    /// <summary>The close buttons: closes with a click sound.</summary>
    public virtual void DestroyPopup() => DestroyPopup(false);

    /// <summary>Closes the popup, with a click sound unless <paramref name="isSilentDestroy"/>; a popup closes once.</summary>
    public virtual void DestroyPopup(bool isSilentDestroy)
    {
        if (IsClosing) return;
        IsClosing = true;
        if (!isSilentDestroy) SoundManager.Instance?.PlayClickSound();
        PopupAnimator?.SetTrigger(POP_OUT);
        Destroy(GameObject, DESTROY_DELAY);
    }
}
