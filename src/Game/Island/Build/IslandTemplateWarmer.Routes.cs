using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Build;

// The route finders of an island's scenes, and what the clear view needs of them, made while the screen still covers the island.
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

    /// <summary>
    /// Readies, in the frame after the route finders, each built scene for the camera's clear view, which otherwise does it as it
    /// first looks over a scene: in play, since the camera stands apart from the party while the island is shown.
    /// </summary>
    public static IEnumerator ReadySightLinesUnderCover()
    {
        yield return null;
        yield return null;

        foreach (var scene in SceneManager.FindComponents<GridSceneManager>(includeInactive: true))
        {
            if (scene.Exists)
                SceneQueryUtils.ReadySightLines(scene);
        }
    }
}
