namespace Quillhaven.Kelpmoor.Engine.Collision;

/// <summary>Finds, at each fixed step, what the movers overlap, and tells both sides what changed.</summary>
internal static class Triggers
{
    /// <summary>Room for the overlaps of a busy course, so that a crowd of them in play finds its place.</summary>
    private const int ExpectedOverlaps = 64;

    private static List<Pair> _overlaps = new(ExpectedOverlaps);
    private static List<Pair> _previous = new(ExpectedOverlaps);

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

        foreach (var pair in _previous)
        {
            if (!Holds(_overlaps, pair))
                Announce(pair, Contact.Exit);
        }

        foreach (var pair in _overlaps)
            Announce(pair, Holds(_previous, pair) ? Contact.Stay : Contact.Enter);
    }

    private static void FindOverlaps(Collider mover)
    {
        var solid = mover.Solid;
        foreach (var other in ColliderSet.Near(solid.Extent))
        {
            var pair = new Pair(mover, other);
            var mayTouch = (mover.IsTrigger || other.IsTrigger) && other.SceneObject != mover.SceneObject;
            if (mayTouch && !Holds(_overlaps, pair) && solid.Overlaps(other.Solid))
                _overlaps.Add(pair);
        }
    }

    private static bool Holds(List<Pair> pairs, Pair pair) => pairs.Contains(pair) || pairs.Contains(new Pair(pair.Other, pair.Mover));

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

    private static void Call(ITriggerListener listener, Collider other, Contact contact)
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

    private readonly record struct Pair(Collider Mover, Collider Other);
}
