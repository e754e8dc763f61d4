namespace Quillhaven.Kelpmoor.Engine.Routines;

/// <summary>The delayed and repeating calls of all components.</summary>
internal static class TimedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(Component owner, Action action, float delay, float? interval) =>
        Calls.Add(new Call(owner, action, interval) { Due = Time.PreciseElapsed + delay });

    public static void Cancel(Component owner, Action? action)
    {
        foreach (var call in Calls)
            call.IsOver |= call.Matches(owner, action);
    }

    public static bool IsPending(Component owner, Action? action) => Calls.Any(call => call.Matches(owner, action));

    public static void Run()
    {
        for (int index = 0, count = Calls.Count; index < count; index++)
            Calls[index].RunIfDue();
        Calls.RemoveAll(static call => call.IsOver);
    }

    private sealed class Call(Component owner, Action action, float? interval)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }

        public bool Matches(Component component, Action? method) => !IsOver && component == owner && (method is null || method == action);

        public void RunIfDue()
        {
            IsOver |= !owner.Exists;
            if (IsOver || Due > Time.PreciseElapsed)
                return;

            IsOver = interval is null;
            Due += interval ?? 0;
            Log.Guard(action);
        }
    }
}
