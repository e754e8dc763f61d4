using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Build;

// The route finders of an island's scenes, made while the screen still covers the island.
public static partial class IslandTemplateWarmer
{
    /// <summary>
    /// Makes each built scene's route finder in the frame after the build, while the card or the title still shows, rather than in
    /// the frame of play in which the first islander sets off or the party is first sent to walk. It needs only the map's size.
    /// </summary>
    public static IEnumerator ReadyRoutesUnderCover()
    {
        yield return null;

        foreach (var scene in SceneManager.FindComponents<GridSceneManager>(includeInactive: true))
        {
            if (scene.Exists)
                scene.ReadyRoutes();
        }
    }
}
