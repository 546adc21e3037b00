using LastWand.Engine.Core;
using LastWand.Game.Content.Scenes;

namespace LastWand.Game.Content;

/// <summary>The game's scenes by name, and the one it opens on.</summary>
public static class GameScenes
{
    public const string START_SCENE = GalleryScene.NAME;

    public static SceneRegistry CreateRegistry() => new SceneRegistry()
        .Add(GalleryScene.NAME, GalleryScene.Build)
        .Add(FlowScenes.CONSENT, FlowScenes.BuildConsent)
        .Add(FlowScenes.MAIN, FlowScenes.BuildMain)
        .Add(FlowScenes.GAME, FlowScenes.BuildGame);
}
