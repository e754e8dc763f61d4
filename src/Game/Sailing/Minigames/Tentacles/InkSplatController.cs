/*
 * Hands out ink groups at random from a list of free indices into SplatGroups. ShowSplat takes an
 * index off the list and passes the group a callback, SplatGroupFinished, which puts the index
 * back once the ink has gone.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>Ink over the screen: each splat takes a group of blots that is not showing; while all are, further splats are lost.</summary>
public sealed class InkSplatController : UIBehaviour
{
    public InkSplatGroup[] SplatGroups = [];

    private List<int>? availableSplats;
    private Action<InkSplatGroup>? mFinished;

    public int AvailableCount => availableSplats?.Count ?? 0;

    public static InkSplatController Create() => Resources.Load<SceneObject>("UGUI/Ink_Splat_Controller").Instantiate().RequireComponent<InkSplatController>();

    public void ShowSplat(float timeBetweenSplats, float splatLength)
    {
        if (availableSplats is not [_, ..] free)
            return;

        var index = free[Rng.Range(0, free.Count)];
        // Remove takes the value, not a position, which works because each index is in the list at
        // most once.
        free.Remove(index);
        SplatGroups[index].ShowSplats(timeBetweenSplats, splatLength, mFinished ??= SplatGroupFinished);
    }

    public void CleanupForDestroy()
    {
        foreach (var group in SplatGroups.Where(group => group.Exists))
            group.CleanupForDestroy();
    }

    public void SplatGroupFinished(InkSplatGroup group)
    {
        // Ignores a group that isn't in SplatGroups, one already free, and a call that comes after
        // the list is dropped.
        if (Array.IndexOf(SplatGroups, group) is >= 0 and var index && availableSplats is { } free && !free.Contains(index))
            free.Add(index);
    }

    protected override void OnCreated() => availableSplats = [.. Enumerable.Range(0, SplatGroups.Length)];

    protected override void OnDestroyed() => availableSplats = null;
}
