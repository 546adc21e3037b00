using LastWand.Engine.Core;

namespace LastWand.Game.Customization;

/// <summary>The common base of the customization screen's hints.</summary>
public abstract class Hint : Behaviour
{
}
