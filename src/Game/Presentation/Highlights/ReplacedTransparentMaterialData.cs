namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>Makes one object see-through. While it fades, a depth-only pass hides its own far side.</summary>
public sealed class ReplacedTransparentMaterialData(
    SceneObject target, Action<SceneObject, ReplacedMaterialData> completed, float duration, float targetFadeAlpha)
    : ReplacedMaterialData(target, completed, duration)
{
    public const string FadeAlphaName = "_FadeAlpha";

    private const string FadeKeyword = "_FADE_EFFECT";

    private Material? m_NullMaterial;

    /// <summary>How see-through the object ends up: 0 is gone.</summary>
    public float TargetFadeAlpha { get; set; } = targetFadeAlpha;

    /// <summary>The record, cleaned up, made fresh for another object.</summary>
    public ReplacedTransparentMaterialData Reuse(SceneObject target, float duration, float targetFadeAlpha)
    {
        Reuse(target, duration);
        (TargetFadeAlpha, m_NullMaterial) = (targetFadeAlpha, null);
        return this;
    }

    /// <summary>What takes the place of the depth-only pass once the fade is complete.</summary>
    public void SetNullMaterial(Material? material) => m_NullMaterial = material;

    public override void UpdateMaterials()
    {
        var strength = Scalar.Clamp01(EffectAnimationPercentage);
        foreach (var material in mDynamicMaterials)
            material.SetFloat(FadeAlphaName, Scalar.Lerp(1, FadesInPlace(material) ? 0 : TargetFadeAlpha, strength));
        foreach (var renderer in RenderersWithPass)
            renderer.Material = strength == 1 ? m_NullMaterial : m_AddPassMaterial;
    }

    /// <summary>What fades in place goes all the way: cut-out cloth left a tenth of its size would still cross a face.</summary>
    public override Material? ReplaceMaterial(Material? material) =>
        material is not null && FadesInPlace(material) ? CopyOf(material, keyword: null, "Faded_")
        : CopyWith(material, FadeKeyword, "Transparent_") is { } copy ? SeeThrough(copy)
        : null;

    /// <summary>What fades in place stays solid as it goes, and hides its own far side as it always does.</summary>
    protected override bool NeedsPassUnder(Material? material) => material is null || !FadesInPlace(material);

    private static bool FadesInPlace(Material material) => TransparentObjectManager.Instance.FadesInPlace(material);

    /// <summary>How a material that can fade looks faded, made afresh: for the device to ready before anything fades.</summary>
    public static Material SeeThroughLookOf(Material material)
    {
        var look = material.Copy();
        look.EnableKeyword(FadeKeyword);
        return SeeThrough(look);
    }

    private static Material SeeThrough(Material copy)
    {
        (copy.Blend, copy.DepthWrite, copy.RenderQueue) = (BlendMode.Alpha, false, RenderQueues.FirstBlended);
        return copy;
    }
}
