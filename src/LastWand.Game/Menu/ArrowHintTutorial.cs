using LastWand.Engine.Animation;
using LastWand.Engine.Core;

namespace LastWand.Game.Menu;

/// <summary>An arrow of the first-run tutorial pointing at a menu button; the button is told to stand out with it.</summary>
public sealed class ArrowHintTutorial : Behaviour
{
    public const string APPEAR = "Appear";
    public const string DISAPPEAR = "Disappear";

    /// <summary>The animator of the object the arrow points at.</summary>
    public Animator? objectAnimator;

    public void Appear()
    {
        GameObject.SetActive(true);
        GetComponent<Animator>()?.SetTrigger(APPEAR);
        objectAnimator?.SetTrigger(APPEAR);
    }

    /// <summary>The object stays active: the animation hides the arrow.</summary>
    public void Disappear()
    {
        GetComponent<Animator>()?.SetTrigger(DISAPPEAR);
        objectAnimator?.SetTrigger(DISAPPEAR);
    }
}
