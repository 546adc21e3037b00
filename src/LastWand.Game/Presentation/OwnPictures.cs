using LastWand.Engine.Core;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Presentation;

/// <summary>
/// Pictures only this object shows (a map's arena): when it is destroyed, the window is told it may free what it
/// made of them, so a session that plays every map does not keep every map's arena on the graphics card.
/// </summary>
public sealed class OwnPictures : Behaviour
{
    public List<Sprite> pictures = new();

    public override void OnDestroy() => PicturesAhead.Of(World).LetGo(pictures);
}
