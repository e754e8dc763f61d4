using Quillhaven.Kelpmoor.Templates.Islands;
using Quillhaven.Kelpmoor.Templates.Sea;

namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>The game's four scenes, in the order they load. Each manager is a line here; anything bigger has a file of its own.</summary>
internal static class GameScenes
{
    [Scene(Bootstrap.SCENE_NAME)]
    private static IEnumerable<SceneObject> First() => [Manager(new Bootstrap())];

    /// <summary>What start-up needs, and the interface. All of it outlives the scene.</summary>
    [Scene(Bootstrap.LEVEL_TO_LOAD)]
    private static IEnumerable<SceneObject> StartUp() => Lasting(
        Manager(new ApplicationPauseController_Spawner()),
        Manager(new GameInitialisationManager()),
        Manager(new AnalyticsManager()),
        Manager(new ConfirmAgeBeforeLoginManager()),
        Manager(new TimeCatchUpManager()),
        DataManagers.Build(),
        RewardStudio.Build(),
        Effects.HighlightTemplates.Managers(),
        PartyTemplates.Party(),
        Manager(new SpecialButtonInputManager()),
        Manager(new NotificationsManager()),
        Manager(new SharingManager()),
        OnlineManagers(),
        InterfaceRoot.Build(UnderScreens(), OverScreens(), OverTransitions()));

    /// <summary>The game state and the islands.</summary>
    [Scene(GameInitialisationManager.MainMenuScene)]
    private static IEnumerable<SceneObject> Main() =>
    [
        Manager(new GameStateManager()),
        Manager(new DynamicAtlasManager()),
        Manager(new MasterMapDataManager { AutoBuildLevel = false }),
        Manager(new GridSceneInteractionController()),
        Manager(new PhotoCameraController()),
        Manager(new TaxiMissionControlObject()),
        FishingTemplates.Spot(),
        Manager(new EditModeManager()),
        PartyTemplates.PathDots(),
        MainCamera.Build(),
        Surroundings.Build(),
    ];

    /// <summary>The sea and the boat.</summary>
    [Scene(GameInitialisationManager.SailingScene)]
    private static IEnumerable<SceneObject> Sailing() => SeaScene.Build();

    /// <summary>The login, friends, trades and the platform's accounts: server mode's, though each is there in either mode.</summary>
    private static SceneObject OnlineManagers() => new SceneObject("OnlineManagers").With(
        new SocialDataManager(), new GPGManager(), new QVGameCenterManager_Engine(), new QVGameCenterImageLoader(), new FacebookManager(),
        new TradeDataManager());

    /// <summary>An object named after the one component that it carries.</summary>
    public static SceneObject Manager(Component manager) => new SceneObject(manager.GetType().Name).With(manager);

    /// <summary>The HUD, back to front.</summary>
    private static SceneElement[] UnderScreens() =>
    [
        MarkerTemplates.Layer(),
        PlaceBanner.Build(),
        HudTemplate.Build(),
        Interface.Editing.EditMenuTemplate.Menu(),
        CombatInterface.Hearts(),
        MiniBars.Missions(),
        MiniBars.Photos(),
        FishingInterface.Reel(),
        SpeechTemplate.Build(),
        Sea.VoyageInterface.PreSailing(),
        DebugTemplates.EditList(),
    ];

    private static SceneElement[] OverScreens() =>
    [
        FlyingIcons.Layer(),
        Interface.Editing.EditMenuTemplate.UpgradePanel(),
    ];

    private static SceneElement[] OverTransitions() =>
    [
        LoadingScreens.Cards(),
        TitleScreen.Build(),
        LoadingScreens.Modal(),
        ErrorScreen.Build(),
        DebugTemplates.Console(),
    ];

    private static IEnumerable<SceneObject> Lasting(params SceneObject[] roots) => roots.Select(root => root.With(new DontRemoveBehaviour()));
}
