using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Flow;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Templates;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Flow;
using LastWand.Game.Menu;
using LastWand.Game.Pause;
using LastWand.Game.Presentation;
using LastWand.Game.Sound;

namespace LastWand.Game.Content.Scenes;

/// <summary>The scenes of the game's flow: the consent scene the app opens on, the menu and the match.</summary>
public static class FlowScenes
{
    public const string CONSENT = "Consent";
    public const string MAIN = "Main";
    public const string GAME = "Game";

    /// <summary>The cover every scene change of the flow uses: a quick iris in the night colour of the menu.</summary>
    public static readonly TransitionSettings SCENE_CHANGE = new(SceneCoverStyle.Iris, new Color(0.07f, 0.05f, 0.14f, 1f), 0.5f, 0.5f);

    /// <summary>The consent scene: the statistics starter lives here, since the app opens on this scene.</summary>
    public static void BuildConsent(World world)
    {
        Camera(new Color(0.07f, 0.05f, 0.14f, 1f));
        GameObject.Instantiate(ServiceTemplates.AnalyticsManager);
        GameObject.Instantiate(DataCollectionPopupTemplate.Create);
    }

    /// <summary>The menu. It carries the sound manager, so its settings are read after the menu wrote the first-launch values.</summary>
    public static void BuildMain(World world)
    {
        Camera(new Color(0.09f, 0.07f, 0.18f, 1f));
        GameObject.Instantiate(ServiceTemplates.AnalyticsManager);
        GameObject.Instantiate(ServiceTemplates.SoundManager);
        var controller = new GameObject("MainController").AddComponent<MainController>(c =>
        {
            c.sceneTransition = SCENE_CHANGE;
            c.tutorialPopup = TutorialPopupTemplate.Create;
            c.settingsPopup = SettingsPopupTemplate.Create;
            c.rateUsPopup = RateUsPopupTemplate.Create;
            c.quitPopup = QuitPopupTemplate.Create;
        });
        var lobby = GameObject.Instantiate(() => LobbyTemplate.Build(controller));
        controller.mainTutorialPopup = GameObject.Instantiate(() => MainTutorialPopupTemplate.Build(controller, lobby));
    }

    /// <summary>
    /// One match: the following camera, the draw-order system, the shared resources, the floor controller and the
    /// game controller, which places the match controller on its first frame. Service objects are here too so the
    /// match scene can be opened on its own.
    /// </summary>
    public static void BuildGame(World world)
    {
        GameObject.Instantiate(MatchCameraTemplate.Create);
        var order = new GameObject("SpriteRendererOrderSystem");
        order.AddComponent<SpriteRendererOrderSystem>();
        order.AddComponent<NameplateDeclutter>();
        GameObject.Instantiate(ServiceTemplates.AnalyticsManager);
        GameObject.Instantiate(ServiceTemplates.SoundManager);
        GameObject.Instantiate(ResourcesTemplate.GameResources);
        GameObject.Instantiate(FloorControllerTemplate.Create);
        var controller = new GameObject("GameController");
        controller.AddComponent<GameController>(c =>
        {
            c.gameModes = new Func<GameObject>[] { MatchControllerTemplate.Create };
            c.transition = SCENE_CHANGE;
            c.onButtonClick = () => SoundManager.Instance?.PlayClickSound();
        });
        new GameObject("MatchPause").AddComponent<MatchPause>(p =>
        {
            p.pauseMenu = PauseMenuTemplate.Create;
            p.settingsPopup = SettingsPopupTemplate.Create;
            p.tutorialPopup = TutorialPopupTemplate.Create;
        });
        MatchPictures.ListArt(PicturesAhead.Of(world));
    }

    private static void Camera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
        go.Transform.Position = new Vector3(0, 0, -10);
        go.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.orthographicSize = 5f;
            c.backgroundColor = background;
        });
    }
}
