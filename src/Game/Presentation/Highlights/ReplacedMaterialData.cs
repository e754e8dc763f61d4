namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>Swaps one object's materials for glowing copies, fades the effect in and out, and puts the originals back.</summary>
public class ReplacedMaterialData(SceneObject target, Action<SceneObject, ReplacedMaterialData> completed, float duration)
{
    private readonly List<(Renderer Renderer, Material?[] Materials)> _originals = [];
    private bool mFadingOutEffect;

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

    protected List<Material> mDynamicMaterials { get; } = [];

    /// <summary>Those whose first material is now <see cref="m_AddPassMaterial"/>.</summary>
    protected List<Renderer> RenderersWithPass { get; } = [];

    protected Material? m_AddPassMaterial { get; private set; }

    public virtual void UpdateMaterials()
    {
        foreach (var material in mDynamicMaterials)
            material.SetFloat("_HilightAmount", EffectAnimationPercentage);
    }

    /// <returns>Null when the material's shader cannot show the effect.</returns>
    public virtual Material? ReplaceMaterial(Material? material) => CopyWith(material, "_HILIGHT", "Hilight_");

    /// <param name="addPassMaterial">Drawn first by each renderer that has a single material.</param>
    /// <returns>Whether anything could be replaced.</returns>
    public virtual bool AssignReplacedMaterials(Material? addPassMaterial)
    {
        m_AddPassMaterial = addPassMaterial;
        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
            ReplaceMaterialsOf(renderer);
        if (mDynamicMaterials.Count == 0)
            return false;

        Tween.StopAll(this);
        EffectAnimationPercentage = 0;
        FadeTo(1);
        return true;
    }

    public void FadeOutEffect(float delay)
    {
        if (mFadingOutEffect)
            return;

        mFadingOutEffect = true;
        if (delay == 0)
            Tween.StopAll(this);
        FadeTo(0).Delayed(delay).OnComplete(ClearEffect);
    }

    public void ClearEffect()
    {
        Tween.StopAll(this);
        RestoreMaterials();
        completed(target, this);
    }

    public void RestoreMaterials()
    {
        foreach (var (renderer, materials) in _originals)
        {
            if (renderer.Exists)
                renderer.Materials = materials;
        }
    }

    public void CleanUp()
    {
        foreach (var material in mDynamicMaterials)
            material.Destroy();
    }

    protected Material? CopyWith(Material? material, string keyword, string namePrefix)
    {
        if (material is null || !InteractionHilightController.Instance.IsHilightShader(material.Shader))
            return null;

        var copy = material.Copy();
        copy.EnableKeyword(keyword);
        copy.Name = namePrefix + material.Name;
        mDynamicMaterials.Add(copy);
        return copy;
    }

    private Tween FadeTo(float strength) =>
        Tween.To(this, () => EffectAnimationPercentage, value => EffectAnimationPercentage = value, strength, duration)
            .Eased(Ease.QuadInOut);

    private void ReplaceMaterialsOf(Renderer renderer)
    {
        _originals.Add((renderer, renderer.Materials));
        if (m_AddPassMaterial is null || renderer.Materials is not [var only])
        {
            var materials = renderer.Materials;
            var replaced = new Material?[materials.Length];
            for (var i = 0; i < materials.Length; i++)
                replaced[i] = ReplaceMaterial(materials[i]) ?? materials[i];
            renderer.Materials = replaced;
        }
        else if (ReplaceMaterial(only) is { } copy)
        {
            renderer.Materials = [m_AddPassMaterial, copy];
            RenderersWithPass.Add(renderer);
        }
    }
}
