using System.Collections;
using System.Diagnostics;

namespace Quillhaven.Kelpmoor.Game.Island.Build;

// What an island's animated things make the first time they play, made while the screen still covers the island.
public static partial class IslandTemplateWarmer
{
    /// <summary>How much of each covered frame may go on it, in milliseconds: the card and the blocker still fade smoothly.</summary>
    private const double MillisecondsEachCoveredFrame = 4;

    /// <summary>
    /// Finds what each clip of every animated thing in the scene moves, and makes its states' playback, a share of each frame while
    /// the views are covered. The people do so as they start, but a gull on a post or a beast in a pen would otherwise do it in the
    /// frame of play that first wants the clip or the state.
    /// </summary>
    public static IEnumerator ReadyAnimatedUnderCover()
    {
        // The island's own starts are put off to the frame after its build, and its clips take their rests from where they stand; at
        // a launch the title hides a frame or two after the build, and the blocker covers the rest.
        for (var frame = 0; frame < 3; frame++)
            yield return null;

        var animated = SceneManager.FindComponents<AnimatedComponent>(includeInactive: true);
        var next = 0;
        while (next < animated.Count && Graphics.ViewsCovered)
        {
            var start = Stopwatch.GetTimestamp();
            while (next < animated.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < MillisecondsEachCoveredFrame)
                Ready(animated[next++]);
            yield return null;
        }
    }

    private static void Ready(AnimatedComponent animated)
    {
        if (!animated.Exists)
            return;
        animated.BindClips();
        if (animated is Animator animator)
            animator.ReadyStates();
    }
}
