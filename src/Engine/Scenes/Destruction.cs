namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>Holds what is to be destroyed until the end of its frame.</summary>
internal static class Destruction
{
    /// <summary>Room from the start for a busy scene's worth, so that a first crowd of them in play grows nothing.</summary>
    private static readonly List<(SceneElement Element, double Due)> Scheduled = new(capacity: 256);

    public static void Schedule(SceneElement element, float delay) => Scheduled.Add((element, Time.PreciseElapsed + delay));

    public static void Run()
    {
        var kept = 0;
        for (var index = 0; index < Scheduled.Count; index++)
        {
            var (element, due) = Scheduled[index];
            if (element.IsDestroyed)
                continue;

            if (due > Time.PreciseElapsed)
                Scheduled[kept++] = (element, due);
            else
                Log.Guard(static element => element.DestroyImmediate(), element);
        }

        Scheduled.RemoveRange(kept, Scheduled.Count - kept);
    }
}
