/*
 * Keeps the unfinished routines in one list. Start runs a routine's first step at once, and Resume
 * offers a moment to each and then drops those that are done.
 */
namespace Quillhaven.Kelpmoor.Engine.Routines;

/// <summary>Steps all routines in the order in which they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = [];

    public static void Start(Routine routine)
    {
        Running.Add(routine);
        routine.Begin();
    }

    public static void Resume(object? moment)
    {
        // The count is taken beforehand, so a routine started during this pass is not stepped
        // again by it.
        for (int index = 0, count = Running.Count; index < count; index++)
        {
            var routine = Running[index];
            if (!AllocationWatch.IsOn)
            {
                routine.Resume(moment);
                continue;
            }

            var (mark, where) = (AllocationWatch.Begin(), routine.Where);
            routine.Resume(moment);
            AllocationWatch.End(mark, where, AllocationWatch.Kind.Routine);
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }
}
