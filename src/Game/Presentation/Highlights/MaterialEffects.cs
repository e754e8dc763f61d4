namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>
/// The objects that show one kind of effect, each with its record. A finished record is kept, with its material copies, for the
/// next time the same object shows the effect, as scenery does each time the walk passes behind it.
/// </summary>
internal sealed class MaterialEffects : Dictionary<SceneObject, ReplacedMaterialData>
{
    /// <summary>How many finished records are kept at most; past that, those of objects that are gone are let go first.</summary>
    private const int MostKept = 64;

    /// <summary>How many records let go are kept to be used again for other objects.</summary>
    private const int MostSpare = 16;

    /// <summary>How many effects run at once, commonly, at most.</summary>
    private const int MostRunning = 16;

    private readonly Dictionary<SceneObject, ReplacedMaterialData> _kept = [];
    private readonly List<ReplacedMaterialData> _stepping = [];
    private readonly Stack<ReplacedMaterialData> _spares = [];

    /// <summary>With room for as many as are kept, and for a few running at once, so that an effect in play grows no table.</summary>
    public MaterialEffects()
        : base(MostRunning)
    {
        _kept.EnsureCapacity(MostKept);
        _stepping.EnsureCapacity(MostRunning);
    }

    /// <summary>How many records let go wait to be used again.</summary>
    public int SpareCount => _spares.Count;

    /// <summary>The record of the object's last effect, on the object again and fading in, when the object hasn't changed since.</summary>
    public ReplacedMaterialData? Resume(SceneObject target)
    {
        if (!_kept.Remove(target, out var kept))
            return null;
        if (kept.TryReassign())
        {
            Add(target, kept);
            return kept;
        }

        AddSpare(kept);
        return null;
    }

    /// <summary>An object that cannot show the effect keeps its record all the same, until that is faded or cleared.</summary>
    public void Begin(SceneObject target, ReplacedMaterialData effect, Material? pass)
    {
        // The copies of objects that have gone serve the new record's.
        LetGoOfTheGone();
        Add(target, effect);
        if (!effect.AssignReplacedMaterials(pass))
            Debug.LogWarning($"Can't display hilight material for {target.Name}");
    }

    /// <summary>Shows the effect on an object that has no record yet; one that has one, kept or running, is left as it is.</summary>
    public void Prepare(SceneObject target, ReplacedMaterialData effect)
    {
        if (!_kept.ContainsKey(target))
            Begin(target, effect, pass: null);
    }

    /// <summary>Steps every running fade; one that ends may take its record out of the list.</summary>
    public void Advance(float seconds)
    {
        _stepping.Clear();
        _stepping.AddRange(Values);
        foreach (var effect in _stepping)
            effect.Advance(seconds);
    }

    public void EndAll(bool instant)
    {
        foreach (var effect in Values.ToList())
        {
            if (instant)
                effect.ClearEffect();
            else
                effect.FadeOutEffect(0);
        }
    }

    /// <returns>False when the record had already been forgotten.</returns>
    public bool Finish(SceneObject target, ReplacedMaterialData effect)
    {
        var wasCurrent = this.GetValueOrDefault(target) == effect && Remove(target);
        Keep(target, effect);
        return wasCurrent;
    }

    /// <summary>A record let go of, cleaned up, to be made fresh for another object; null if there is none.</summary>
    public ReplacedMaterialData? TakeSpare() => _spares.TryPop(out var spare) ? spare : null;

    /// <summary>Keeps a record made ahead, or let go of, for the next object that has none.</summary>
    public void AddSpare(ReplacedMaterialData spare)
    {
        spare.CleanUp();
        if (_spares.Count < MostSpare)
            _spares.Push(spare);
    }

    /// <summary>Forgets every object without restoring it, and lets the copies go, with the spare records.</summary>
    public void Forget()
    {
        Clear();
        foreach (var kept in _kept.Values)
            kept.CleanUp();
        _kept.Clear();
        _spares.Clear();
    }

    private void Keep(SceneObject target, ReplacedMaterialData effect)
    {
        if (_kept.Remove(target, out var older) && older != effect)
            AddSpare(older);
        if (!target.Exists || (_kept.Count >= MostKept && !LetGoOfTheGone()))
        {
            AddSpare(effect);
            return;
        }

        _kept[target] = effect;
    }

    /// <returns>Whether there is room now.</returns>
    private bool LetGoOfTheGone()
    {
        foreach (var (target, kept) in _kept)
        {
            if (target.Exists)
                continue;
            AddSpare(kept);
            _kept.Remove(target);
        }

        return _kept.Count < MostKept;
    }
}
