namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>Finds, at each fixed step, what the movers overlap, and tells both sides what changed.</summary>
internal static class Triggers
{
    /// <summary>Room for the overlaps of a busy course, so that a crowd of them in play finds its place.</summary>
    private const int ExpectedOverlaps = 64;

    private static Pairs _overlaps = new(ExpectedOverlaps);
    private static Pairs _previous = new(ExpectedOverlaps);

    private enum Contact
    {
        Enter,
        Stay,
        Exit,
    }

    public static void Step()
    {
        (_overlaps, _previous) = (_previous, _overlaps);
        _overlaps.Clear();
        foreach (var mover in ColliderSet.Movers)
            FindOverlaps(mover);

        for (var i = 0; i < _previous.Count; i++)
        {
            if (!_overlaps.Holds(_previous[i]))
                Announce(_previous[i], Contact.Exit);
        }

        for (var i = 0; i < _overlaps.Count; i++)
            Announce(_overlaps[i], _previous.Holds(_overlaps[i]) ? Contact.Stay : Contact.Enter);
    }

    private static void FindOverlaps(Collider mover)
    {
        var solid = mover.Solid;
        foreach (var other in ColliderSet.Near(solid.Extent))
        {
            var pair = new Pair(mover, other);
            var mayTouch = (mover.IsTrigger || other.IsTrigger) && other.SceneObject != mover.SceneObject;
            if (mayTouch && !_overlaps.Holds(pair) && solid.Overlaps(other.Solid))
                _overlaps.Add(pair);
        }
    }

    private static void Announce(Pair pair, Contact contact)
    {
        // A collider that an earlier contact switched off takes no further part.
        if (pair.Mover.Slot < 0 || pair.Other.Slot < 0)
            return;

        Tell(pair.Other, pair.Mover, contact);
        Tell(pair.Mover, pair.Other, contact);
    }

    private static void Tell(Collider collider, Collider other, Contact contact)
    {
        var components = collider.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerListener listener && listener.Exists)
                Call(listener, other, contact);
        }
    }

    /// <summary>Under <c>bench --allocations</c>, what a listener allocates is charged to its type.</summary>
    private static void Call(ITriggerListener listener, Collider other, Contact contact)
    {
        if (!AllocationWatch.IsOn)
        {
            Guarded(listener, other, contact);
            return;
        }

        var mark = AllocationWatch.Begin();
        Guarded(listener, other, contact);
        AllocationWatch.End(mark, listener.GetType(), AllocationWatch.Kind.Trigger);
    }

    private static void Guarded(ITriggerListener listener, Collider other, Contact contact)
    {
        try
        {
            if (contact == Contact.Enter)
                listener.OnTriggerEnter(other);
            else if (contact == Contact.Stay)
                listener.OnTriggerStay(other);
            else
                listener.OnTriggerExit(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private readonly record struct Pair(Collider Mover, Collider Other)
    {
        public bool Joins(Collider mover, Collider other) => ReferenceEquals(Mover, mover) && ReferenceEquals(Other, other);
    }

    /// <summary>
    /// The pairs of one step, in an array of its own: the framework's list over the engine's own pairs has its code compiled as each
    /// of its methods is first called, and some are first called at the first overlap, in play.
    /// </summary>
    private sealed class Pairs(int room)
    {
        private Pair[] _items = new Pair[room];

        public int Count { get; private set; }

        public Pair this[int index] => _items[index];

        public void Clear()
        {
            Array.Clear(_items, 0, Count);
            Count = 0;
        }

        public void Add(Pair pair)
        {
            if (Count == _items.Length)
            {
                var larger = new Pair[2 * _items.Length];
                Array.Copy(_items, larger, Count);
                _items = larger;
            }

            _items[Count++] = pair;
        }

        /// <summary>Either way round.</summary>
        public bool Holds(Pair pair)
        {
            for (var i = 0; i < Count; i++)
            {
                if (_items[i].Joins(pair.Mover, pair.Other) || _items[i].Joins(pair.Other, pair.Mover))
                    return true;
            }

            return false;
        }
    }
}
