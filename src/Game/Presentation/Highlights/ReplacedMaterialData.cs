namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>
/// Swaps one object's materials for glowing copies, fades the effect in and out, and puts the originals back. The owner steps the
/// fade each frame (<see cref="Advance"/>), and may keep a finished record to use again on the same object, so that fading what
/// the walk passes again and again makes nothing new. One let go may be used again for another object (<see cref="Reuse"/>).
/// </summary>
public class ReplacedMaterialData(SceneObject target, Action<SceneObject, ReplacedMaterialData> completed, float duration)
{
    private const Ease FadeEase = Ease.QuadInOut;
    private const string GlowKeyword = "_HILIGHT";

    public const string GlowAmountName = "_HilightAmount";

    private const int MostSpareArrays = 32;

    private readonly List<Swap> _swaps = [];

    /// <summary>The swaps let go of, and their arrays, for the next object's parts.</summary>
    private readonly List<Material?[]> _spareArrays = [];
    private readonly Stack<Swap> _spareSwaps = [];
    private readonly List<Renderer> _foundRenderers = [];

    /// <summary>Every renderer's latest swap, for an object whose parts come and go.</summary>
    private readonly Dictionary<Renderer, Swap> _known = [];
    private bool mFadingOutEffect;

    // The running fade, and a fade-out that waits for its delay while the running one goes on.
    private float _fadeFrom, _fadeTo, _fadeElapsed;
    private bool _fading;
    private float? _fadeOutAfter;

    /// <summary>The strength of the effect, from 0 to 1.</summary>
    public float EffectAnimationPercentage
    {
        get;
        set
        {
            field = value;
            UpdateMaterials();
        }
    }

    /// <summary>Whether the effect is on its way out, after which the originals come back.</summary>
    public bool IsFadingOut => mFadingOutEffect;

    /// <summary>How long a fade in or out takes, in seconds; a record used again may be given another.</summary>
    public float Duration { get; set; } = duration;

    protected List<Material> mDynamicMaterials { get; } = [];

    /// <summary>Those whose first material is now <see cref="m_AddPassMaterial"/>.</summary>
    protected List<Renderer> RenderersWithPass { get; } = [];

    protected Material? m_AddPassMaterial { get; private set; }

    public virtual void UpdateMaterials()
    {
        foreach (var material in mDynamicMaterials)
            material.SetFloat(GlowAmountName, EffectAnimationPercentage);
    }

    /// <returns>Null when the material's shader cannot show the effect.</returns>
    public virtual Material? ReplaceMaterial(Material? material) => CopyWith(material, GlowKeyword, "Hilight_");

    /// <summary>How a material that can glow looks glowing, made afresh: for the device to ready before anything glows.</summary>
    public static Material GlowingLookOf(Material material)
    {
        var look = material.Copy();
        look.EnableKeyword(GlowKeyword);
        return look;
    }

    /// <param name="addPassMaterial">Drawn first by each renderer that has a single material.</param>
    /// <returns>Whether anything could be replaced.</returns>
    public virtual bool AssignReplacedMaterials(Material? addPassMaterial)
    {
        m_AddPassMaterial = addPassMaterial;
        _foundRenderers.Clear();
        target.CollectComponentsInChildren(_foundRenderers);
        foreach (var renderer in _foundRenderers)
            ReplaceMaterialsOf(renderer);
        if (mDynamicMaterials.Count == 0)
            return false;

        BeginFadeIn();
        return true;
    }

    /// <summary>
    /// Puts the copies made last time back on the object and fades in again, when the object still has the renderers and
    /// materials that they were made from.
    /// </summary>
    /// <returns>False when the object has changed, and the record can't be used again.</returns>
    public bool TryReassign()
    {
        if (!target.Exists || mDynamicMaterials.Count == 0)
            return false;

        if (StillMatchesObject())
        {
            foreach (var swap in _swaps)
                swap.Renderer.Materials = swap.Replaced;
        }
        else if (m_AddPassMaterial is null)
        {
            Rebuild();
        }
        else
        {
            return false;
        }

        (mFadingOutEffect, _fadeOutAfter) = (false, null);
        BeginFadeIn();
        return true;
    }

    public void FadeOutEffect(float delay)
    {
        if (mFadingOutEffect)
            return;

        mFadingOutEffect = true;
        if (delay > 0)
            _fadeOutAfter = delay;
        else
            FadeTo(0);
    }

    /// <summary>Moves the fade on by a frame's game time.</summary>
    public void Advance(float seconds)
    {
        if (_fadeOutAfter is { } wait && (_fadeOutAfter = wait - seconds) <= 0)
        {
            _fadeOutAfter = null;
            FadeTo(0);
        }

        if (!_fading)
            return;

        _fadeElapsed += seconds;
        var share = Duration > 0 ? Math.Min(1, _fadeElapsed / Duration) : 1;
        EffectAnimationPercentage = Scalar.Lerp(_fadeFrom, _fadeTo, FadeEase.Apply(share));
        if (share < 1)
            return;

        _fading = false;
        if (mFadingOutEffect && _fadeOutAfter is null)
            ClearEffect();
    }

    public void ClearEffect()
    {
        (_fading, _fadeOutAfter) = (false, null);
        RestoreMaterials();
        completed(target, this);
    }

    public void RestoreMaterials()
    {
        foreach (var swap in _swaps)
        {
            if (swap.Renderer.Exists)
                swap.Renderer.Materials = swap.Originals;
        }
    }

    public void CleanUp()
    {
        foreach (var material in mDynamicMaterials)
            SpareMaterials.PutAway(material);
        mDynamicMaterials.Clear();
        foreach (var swap in _known.Values)
        {
            PutAway(swap.Seen);
            if (swap.Replaced != swap.Originals)
                PutAway(swap.Replaced);
            if (_spareSwaps.Count < MostSpareArrays)
                _spareSwaps.Push(swap.Set(null!, [], [], []));
        }

        _known.Clear();
        _swaps.Clear();
        _foundRenderers.Clear();
        RenderersWithPass.Clear();
    }

    /// <summary>Makes room ahead in its lists for an object of this many parts, for a record kept spare before play.</summary>
    public void ReserveRoom(int parts)
    {
        _swaps.EnsureCapacity(parts);
        _foundRenderers.EnsureCapacity(parts);
        _known.EnsureCapacity(parts);
        mDynamicMaterials.EnsureCapacity(parts);
        RenderersWithPass.EnsureCapacity(parts);
        for (var part = 0; part < parts; part++)
        {
            // A part of one material keeps its original in one, and draws the depth pass and its copy from two.
            PutAway(new Material?[1]);
            PutAway(new Material?[2]);
            _spareSwaps.Push(new Swap());
        }
    }

    /// <summary>Makes a record that has been cleaned up into a fresh one for another object, keeping the room of its lists.</summary>
    public ReplacedMaterialData Reuse(SceneObject newTarget, float newDuration)
    {
        CleanUp();
        (target, Duration, m_AddPassMaterial) = (newTarget, newDuration, null);
        (mFadingOutEffect, _fading, _fadeOutAfter, _fadeFrom, _fadeTo, _fadeElapsed) = (false, false, null, 0, 0, 0);
        EffectAnimationPercentage = 0;
        return this;
    }

    /// <summary>Whether a part of one material draws <see cref="m_AddPassMaterial"/> before its copy.</summary>
    protected virtual bool NeedsPassUnder(Material? material) => true;

    protected Material? CopyWith(Material? material, string keyword, string namePrefix) =>
        material is not null && InteractionHilightController.Instance.IsHilightShader(material.Shader)
            ? CopyOf(material, keyword, namePrefix)
            : null;

    /// <param name="keyword">Turned on in the copy; with none, the copy is drawn as the original is, by the same program.</param>
    protected Material CopyOf(Material material, string? keyword, string namePrefix)
    {
        var copy = SpareMaterials.CopyOf(material);
        if (keyword is not null)
            copy.EnableKeyword(keyword);
        copy.Name = CopyNames.Of(namePrefix, material.Name);
        mDynamicMaterials.Add(copy);
        return copy;
    }

    private void BeginFadeIn()
    {
        _fading = false;
        EffectAnimationPercentage = 0;
        FadeTo(1);
    }

    /// <summary>Starts from wherever the effect stands now, as a fade-out that interrupts a fade-in does.</summary>
    private void FadeTo(float strength) =>
        (_fadeFrom, _fadeTo, _fadeElapsed, _fading) = (EffectAnimationPercentage, strength, 0, true);

    private bool StillMatchesObject()
    {
        _foundRenderers.Clear();
        target.CollectComponentsInChildren(_foundRenderers);
        if (_foundRenderers.Count != _swaps.Count)
            return false;

        for (var i = 0; i < _swaps.Count; i++)
        {
            var (renderer, originals, seen, _) = _swaps[i];
            if (_foundRenderers[i] != renderer || renderer.Materials != originals || !originals.AsSpan().SequenceEqual(seen))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Swaps the copies onto an object whose parts have come and gone since, such as a table whose dishes are laid and cleared:
    /// each renderer seen before with the same materials takes its copies again, and only one that is new or changed makes any.
    /// </summary>
    private void Rebuild()
    {
        _swaps.Clear();
        foreach (var renderer in _foundRenderers)
        {
            if (_known.TryGetValue(renderer, out var swap))
            {
                if (renderer.Materials == swap.Originals && swap.Originals.AsSpan().SequenceEqual(swap.Seen))
                {
                    renderer.Materials = swap.Replaced;
                    _swaps.Add(swap);
                    continue;
                }

                PutAwayCopiesOf(swap);
            }

            ReplaceMaterialsOf(renderer);
        }
    }

    private void PutAwayCopiesOf(Swap swap)
    {
        foreach (var material in swap.Replaced)
        {
            if (material is not null && Array.IndexOf(swap.Originals, material) < 0 && mDynamicMaterials.Remove(material))
                SpareMaterials.PutAway(material);
        }
    }

    private void ReplaceMaterialsOf(Renderer renderer)
    {
        var originals = renderer.Materials;
        if (m_AddPassMaterial is null || originals is not [var only] || !NeedsPassUnder(only))
        {
            var replaced = ArrayOf(originals.Length);
            for (var i = 0; i < originals.Length; i++)
                replaced[i] = ReplaceMaterial(originals[i]) ?? originals[i];
            renderer.Materials = replaced;
        }
        else if (ReplaceMaterial(only) is { } copy)
        {
            var both = ArrayOf(2);
            (both[0], both[1]) = (m_AddPassMaterial, copy);
            renderer.Materials = both;
            RenderersWithPass.Add(renderer);
        }

        var seen = ArrayOf(originals.Length);
        originals.CopyTo(seen, 0);
        var swap = (_spareSwaps.TryPop(out var spare) ? spare : new Swap()).Set(renderer, originals, seen, renderer.Materials);
        _swaps.Add(swap);
        _known[renderer] = swap;
    }

    private Material?[] ArrayOf(int length)
    {
        for (var i = _spareArrays.Count - 1; i >= 0; i--)
        {
            if (_spareArrays[i].Length != length)
                continue;
            var array = _spareArrays[i];
            (_spareArrays[i], _spareArrays[^1]) = (_spareArrays[^1], _spareArrays[i]);
            _spareArrays.RemoveAt(_spareArrays.Count - 1);
            return array;
        }

        return new Material?[length];
    }

    private void PutAway(Material?[] array)
    {
        if (_spareArrays.Count >= MostSpareArrays)
            return;
        Array.Clear(array);
        _spareArrays.Add(array);
    }

    /// <summary>A renderer's materials as the effect found them, as it last saw them, and as it set them.</summary>
    /// <remarks>
    /// A class, not a struct: the lists and tables of a struct of the game's would be compiled as the first fade is seen, a frame of
    /// several milliseconds, where those of a class share code compiled ahead of time.
    /// </remarks>
    private sealed class Swap
    {
        public Renderer Renderer { get; private set; } = null!;

        public Material?[] Originals { get; private set; } = [];

        /// <summary>
        /// The originals as they were when the copies were made: code that sets a renderer's first material writes into its array.
        /// </summary>
        public Material?[] Seen { get; private set; } = [];

        public Material?[] Replaced { get; private set; } = [];

        /// <summary>Fills a swap made ahead or let go of, so that a part's first effect in play makes none.</summary>
        public Swap Set(Renderer renderer, Material?[] originals, Material?[] seen, Material?[] replaced)
        {
            (Renderer, Originals, Seen, Replaced) = (renderer, originals, seen, replaced);
            return this;
        }

        public void Deconstruct(out Renderer renderer, out Material?[] originals, out Material?[] seen, out Material?[] replaced) =>
            (renderer, originals, seen, replaced) = (Renderer, Originals, Seen, Replaced);
    }
}
