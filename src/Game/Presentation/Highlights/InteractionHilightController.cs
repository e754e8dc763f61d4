namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>Makes tapped objects glow, points out one button at a time, and shows what an interaction lacks.</summary>
public sealed partial class InteractionHilightController : SingletonComponent<InteractionHilightController>
{
    private const float GlowSeconds = 0.25f;
    private const string GlowLook = "glow";

    /// <summary>The shaders that can glow and fade.</summary>
    public required List<Shader> m_KelpmoorHilightShaders;

    public AudioClip? SelectHilightAudioClip;
    public AudioClip? CantFindSkillAudioClip;

    private readonly MaterialEffects HilightDataMap = [];
    private Func<Material, Material?>? _glowLook;

    /// <summary>The fights that may be had here: see <see cref="ReadyForFight"/>.</summary>
    private int _fights;

    public static Bounds GetSceneObjectBounds(SceneObject target) => target.GetComponentsInChildren<Renderer>()
        .Select(renderer => renderer.Bounds).DefaultIfEmpty().Aggregate((all, part) => all.Including(part));

    public bool IsHilightShader(Shader shader) => m_KelpmoorHilightShaders.Contains(shader);

    /// <summary>What a tap may light is readied glowing behind every cover, so that the first tap on it compiles nothing.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        _glowLook = material => IsHilightShader(material.Shader) ? ReplacedMaterialData.GlowingLookOf(material) : null;
        MaterialLooks.Set(GlowLook, _glowLook, isShownUnshadowed: _fights > 0);
    }

    /// <summary>
    /// Says that a fight may be had here, or no longer: its view at the lowest quality draws the fighters with no shadows at all, the
    /// one that was tapped still glowing, so while any may, the puppets are readied glowing without shadows too. Each program costs
    /// the driver's memory, so an island with no fight readies none of them.
    /// </summary>
    public void ReadyForFight(bool mayFight)
    {
        var wasReady = _fights > 0;
        _fights += mayFight ? 1 : -1;
        if (_glowLook is not null && _fights > 0 != wasReady)
            MaterialLooks.Set(GlowLook, _glowLook, isShownUnshadowed: _fights > 0);
    }

    protected override void OnDestroyed()
    {
        if (_glowLook is not null)
            MaterialLooks.Remove(GlowLook, _glowLook);
        base.OnDestroyed();
    }

    public void HilightObject(SceneObject targetObject, bool removeOtherHilights)
    {
        if (HilightDataMap.ContainsKey(targetObject))
        {
            Debug.Log($"Object already hilighted {targetObject.Name}");
            return;
        }

        if (removeOtherHilights)
            HideAllHilights(instant: false);
        TransparentObjectManager.Instance.ClearEffectForObject(targetObject);
        if (HilightDataMap.Resume(targetObject) is null)
            HilightDataMap.Begin(targetObject, HilightDataMap.TakeSpare()?.Reuse(targetObject, GlowSeconds) ?? new(targetObject, RemoveHilightData, GlowSeconds), pass: null);
        GetComponent<AudioSource>()?.PlayOneShot(SelectHilightAudioClip);
    }

    /// <summary>
    /// Lights an object, without a sound, behind a loading's cover, so that the device readies what draws it glowing and its copies
    /// are kept for its first tap: lighting it in play then makes nothing. Made while all of its parts show, any later shape of it
    /// finds each part's copies. <see cref="ClearEffectForObject"/> puts it out before the cover goes.
    /// </summary>
    public void Prepare(SceneObject targetObject)
    {
        if (!HilightDataMap.ContainsKey(targetObject))
            HilightDataMap.Prepare(targetObject, new(targetObject, RemoveHilightData, GlowSeconds));
    }

    public void HideForObject(SceneObject targetObject, float delay) =>
        HilightDataMap.GetValueOrDefault(targetObject)?.FadeOutEffect(delay);

    public void HideAllHilights(bool instant) => HilightDataMap.EndAll(instant);

    public void ClearEffectForObject(SceneObject targetObject) => HilightDataMap.GetValueOrDefault(targetObject)?.ClearEffect();

    public void RemoveHilightData(SceneObject targetObject, ReplacedMaterialData effect) => HilightDataMap.Finish(targetObject, effect);

    /// <summary>Forgets every object without restoring it.</summary>
    public void Reset() => HilightDataMap.Forget();
}
