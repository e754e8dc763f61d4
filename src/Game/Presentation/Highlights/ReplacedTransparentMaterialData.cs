namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>Makes one object see-through. While it fades, a depth-only pass hides its own far side.</summary>
public sealed class ReplacedTransparentMaterialData(
    SceneObject target, Action<SceneObject, ReplacedMaterialData> completed, float duration, float targetFadeAlpha)
    : ReplacedMaterialData(target, completed, duration)
{
    private Material? m_NullMaterial;

    /// <summary>How see-through the object ends up: 0 is gone.</summary>
    public float TargetFadeAlpha { get; set; } = targetFadeAlpha;

    /// <summary>What takes the place of the depth-only pass once the fade is complete.</summary>
    public void SetNullMaterial(Material? material) => m_NullMaterial = material;

    public override void UpdateMaterials()
    {
        var strength = Scalar.Clamp01(EffectAnimationPercentage);
        foreach (var material in mDynamicMaterials)
            material.SetFloat("_FadeAlpha", Scalar.Lerp(1, TargetFadeAlpha, strength));
        foreach (var renderer in RenderersWithPass)
            renderer.Material = strength == 1 ? m_NullMaterial : m_AddPassMaterial;
    }

    public override Material? ReplaceMaterial(Material? material)
    {
        if (CopyWith(material, "_FADE_EFFECT", "Transparent_") is not { } copy)
            return null;

        (copy.Blend, copy.DepthWrite, copy.RenderQueue) = (BlendMode.Alpha, false, RenderQueues.FirstBlended);
        return copy;
    }
}
