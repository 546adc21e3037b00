using LastWand.Engine.Core;
using LastWand.Game.Content.Scenes;

namespace LastWand.Game.Content;

/// <summary>The game's scenes by name, and the one it opens on.</summary>
public static class GameScenes
{
    // The consent screen, which passes to the menu once answered; `--scene Gallery` shows the artists' view of the content.
    public const string START_SCENE = FlowScenes.CONSENT;

    public static SceneRegistry CreateRegistry() => new SceneRegistry()
        .Add(GalleryScene.NAME, GalleryScene.Build)
        .Add(FlowScenes.CONSENT, FlowScenes.BuildConsent)
        .Add(FlowScenes.MAIN, FlowScenes.BuildMain)
        .Add(FlowScenes.GAME, FlowScenes.BuildGame);
}
