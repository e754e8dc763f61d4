namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>
/// Short effects played where something happened, such as a picked crop's pop or a fed animal's hurrah, lent from copies that an
/// island makes under its arrival's cover: making one in play took a frame of tens of kilobytes. The copies live with the island's
/// scene, switched off between plays; an effect with no copy free is made and destroyed as before.
/// </summary>
public sealed class BurstStock : Component
{
    private static BurstStock? Current;

    private readonly Dictionary<string, Stack<SceneObject>> mSpare = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Lent> mLent = [];

    /// <summary>Makes copies of an effect until this many are kept, on the island now built.</summary>
    public static void Ready(string template, int copies)
    {
        if (!Current.Exists)
            Current = SceneObject.Create(nameof(BurstStock)).AddComponent<BurstStock>();
        Current.Make(template, copies);
    }

    /// <summary>Plays an effect here for so many seconds.</summary>
    public static void Play(string template, Vector3 position, float seconds)
    {
        if (Current.Exists && Current.TryLend(template, position, seconds))
            return;
        Resources.Load<SceneObject>(template).Instantiate(position, Quaternion.Identity).Destroy(seconds);
    }

    protected override void OnUpdate()
    {
        var now = Time.PreciseElapsed;
        for (var i = mLent.Count - 1; i >= 0; i--)
        {
            var lent = mLent[i];
            if (lent.Due > now)
                continue;

            mLent.RemoveAt(i);
            if (!lent.Burst.Exists)
                continue;
            lent.Burst.SetActive(false);
            mSpare[lent.Template].Push(lent.Burst);
        }
    }

    /// <summary>
    /// Each copy comes to life once, silent, so that its particles take their buffers and its parts are drawn under the cover, then
    /// is switched off, which gives the buffers back for its first play to take.
    /// </summary>
    private void Make(string template, int copies)
    {
        if (!mSpare.TryGetValue(template, out var spare))
            mSpare[template] = spare = new Stack<SceneObject>(copies);
        mLent.Capacity = Math.Max(mLent.Capacity, mLent.Count + copies);

        var original = Resources.Load<SceneObject>(template);
        while (spare.Count < copies)
            spare.Push(SpawnSwitchedOff(original, Transform));
    }

    /// <summary>A copy of the template that comes to life once, silent, and is switched off: its sounds play as it is next switched on.</summary>
    public static SceneObject SpawnSwitchedOff(SceneObject template, Transform parent)
    {
        var copy = template.CloneDormant();
        var sounds = copy.GetComponentsInChildren<AudioSource>(includeInactive: true);
        foreach (var sound in sounds)
            sound.Enabled = false;
        copy.Spawn(parent);
        copy.SetActive(false);
        foreach (var sound in sounds)
            sound.Enabled = true;
        return copy;
    }

    private bool TryLend(string template, Vector3 position, float seconds)
    {
        if (!mSpare.TryGetValue(template, out var spare) || !spare.TryPop(out var burst))
            return false;
        if (!burst.Exists)
            return TryLend(template, position, seconds);

        (burst.Transform.Position, burst.Transform.Rotation) = (position, Quaternion.Identity);
        burst.SetActive(true);
        mLent.Add(new Lent(burst, template, Time.PreciseElapsed + seconds));
        return true;
    }

    private readonly record struct Lent(SceneObject Burst, string Template, double Due);
}
