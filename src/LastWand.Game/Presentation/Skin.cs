using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Presentation;

/// <summary>
/// The parts of one skin model, on the model's root, so a character that wears the model can tint its body,
/// change its hat, flash its parts and drive its animator without searching the hierarchy.
/// </summary>
public sealed class Skin : Component
{
    public SpriteRenderer? body;
    public SpriteRenderer? hat;
    public SpriteRenderer? eye;

    /// <summary>Left (far) leg.</summary>
    public SpriteRenderer? lL;

    /// <summary>Right (near) leg.</summary>
    public SpriteRenderer? rL;

    public SpriteRenderer? shadow;
    public Animator? animator;
}
