namespace Quillhaven.Kelpmoor.Engine.Routines;

/// <summary>The delayed and repeating calls of all components. Their records are kept for reuse, so a call allocates nothing of its own.</summary>
internal static class TimedCalls
{
    /// <summary>Records and room made from the start for a busy scene's calls, so that a first crowd of them in play makes nothing.</summary>
    private const int Room = 128;

    private static readonly List<Call> Calls = new(Room);
    private static readonly Stack<Call> Spare = new(Enumerable.Range(0, Room).Select(static _ => new Call()));

    public static void Add(Component owner, Action action, float delay, float? interval)
    {
        var call = Spare.TryPop(out var spare) ? spare : new Call();
        call.Open(owner, action, interval, Time.PreciseElapsed + delay);
        Calls.Add(call);
    }

    public static void Cancel(Component owner, Action? action)
    {
        foreach (var call in Calls)
            call.IsOver |= call.Matches(owner, action);
    }

    public static bool IsPending(Component owner, Action? action)
    {
        foreach (var call in Calls)
        {
            if (call.Matches(owner, action))
                return true;
        }

        return false;
    }

    public static void Run()
    {
        for (int index = 0, count = Calls.Count; index < count; index++)
            Calls[index].RunIfDue();

        var kept = 0;
        for (var index = 0; index < Calls.Count; index++)
        {
            var call = Calls[index];
            if (!call.IsOver)
                Calls[kept++] = call;
            else
                Spare.Push(call.Close());
        }

        Calls.RemoveRange(kept, Calls.Count - kept);
    }

    private sealed class Call
    {
        private Component? _owner;
        private Action? _action;
        private float? _interval;

        public double Due { get; private set; }
        public bool IsOver { get; set; }

        public void Open(Component owner, Action action, float? interval, double due) =>
            (_owner, _action, _interval, Due, IsOver) = (owner, action, interval, due, false);

        public Call Close()
        {
            (_owner, _action) = (null, null);
            return this;
        }

        public bool Matches(Component component, Action? method) => !IsOver && component == _owner && (method is null || method == _action);

        public void RunIfDue()
        {
            IsOver |= !_owner.Exists;
            if (IsOver || Due > Time.PreciseElapsed)
                return;

            IsOver = _interval is null;
            Due += _interval ?? 0;
            if (!AllocationWatch.IsOn)
            {
                Log.Guard(_action!);
                return;
            }

            // Under bench --allocations, what a call allocates is charged to its method.
            var mark = AllocationWatch.Begin();
            Log.Guard(_action!);
            AllocationWatch.End(mark, _action!, AllocationWatch.Kind.Timed);
        }
    }
}
