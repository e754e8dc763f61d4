namespace Quillhaven.Kelpmoor.Game.Foundation.SceneObjects;

/// <summary>
/// A search for what hides the sight lines from an eye to its targets, which may be looked over a share at a time, frame by frame:
/// see <see cref="SceneQueryUtils.BeginHidingSearch"/>.
/// </summary>
public sealed class HidingSearch
{
    /// <summary>Room for the objects near the sight lines of a large island's view, so that the first searches in play make none.</summary>
    private const int NearRoom = 256;

    internal List<SceneObject> Near { get; } = new(NearRoom);

    internal List<Vector3> Targets { get; } = new(2);

    internal Vector3 Eye { get; set; }

    /// <summary>How many of <see cref="Near"/> have been looked at.</summary>
    internal int Next { get; set; }

    public int Count => Near.Count;

    /// <summary>Whether every object found has been looked at, as is so of a search stopped or never begun.</summary>
    public bool IsDone => Next >= Near.Count;

    /// <summary>Lets go of what the search found.</summary>
    public void Stop()
    {
        Near.Clear();
        Targets.Clear();
        Next = 0;
    }
}
