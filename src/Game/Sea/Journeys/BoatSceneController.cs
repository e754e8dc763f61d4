namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

/// <summary>
/// Lets the boat scene be opened by itself. Its global objects (data managers, screens, the party, the popups) are made by the start-up
/// scene and outlive it, so a boat scene that finds none of them opens the start-up scene, which makes them all and then brings the boat
/// scene back beside the islands.
/// </summary>
public sealed class BoatSceneController : Component
{
    /// <summary>Opened on its own: no game state manager, and the start-up scene that loads the rest is not there either.</summary>
    public static bool OpenedByItself => !GameStateManager.Instance.Exists && !SceneManager.IsLoaded(Bootstrap.LEVEL_TO_LOAD);

    protected override void OnCreated()
    {
        if (!OpenedByItself)
            return;

        Debug.Log("The boat scene was opened by itself: opening the start-up scene for its global objects");
        SceneManager.Load(Bootstrap.LEVEL_TO_LOAD);
    }
}
