namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>Fades objects until they can be seen through, and back. No object is see-through and highlighted at once.</summary>
public sealed partial class TransparentObjectManager : SingletonComponent<TransparentObjectManager>
{
    /// <summary>In metres from the camera: anything nearer would cut across a close shot.</summary>
    private const float CloseToCamera = 2.5f;

    public required Material m_DepthWriteOnlyMaterial;

    /// <summary>None draws nothing.</summary>
    public Material? m_SwapOutNullMaterial;

    /// <summary>
    /// Those whose materials fade by their own <see cref="ReplacedTransparentMaterialData.FadeAlphaName"/>, as drawn, with no see-through
    /// copy and so nothing to ready: bunting, whose cut-out cloth draws up into its rope and is gone.
    /// </summary>
    public List<Shader> m_ShadersFadingInPlace = [];

    private const string SeeThroughLook = "see-through", HiddenSideLook = "see-through's near side", GoneLook = "faded away";

    /// <summary>
    /// Copies and records made ahead for the first fades in play, the copies made from each material drawn under a cover, and the
    /// parts that each record has room for.
    /// </summary>
    private const int SpareCopies = 24, CopiesEachMaterial = 4, SpareRecords = 8, PartsEachRecord = 8;

    private readonly MaterialEffects ReplacementDataMap = [];
    private readonly List<(string Name, Func<Material, Material?> LookOf)> _looks = [];

    public static void AddAllChildObjects(List<SceneObject> list, SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            list.Add(child.SceneObject);
            AddAllChildObjects(list, child.SceneObject);
        }
    }

    /// <summary>An object already see-through is left as it is; one on its way back is faded again, or it would end up solid.</summary>
    public void MakeObjectTransparent(SceneObject targetObject, float targetFadeAlpha, float duration, bool removeOthers)
    {
        if (ReplacementDataMap.GetValueOrDefault(targetObject) is { } existing)
        {
            if (!existing.IsFadingOut)
                return;
            existing.ClearEffect();
        }

        InteractionHilightController.Instance.ClearEffectForObject(targetObject);
        if (removeOthers)
            RemoveAllTransparentEffects(instant: false);

        // Only what fades away entirely may drop its depth: anything still seen keeps it, so that it shows its near side alone,
        // never its inside or the back of its far side.
        var nullMaterial = targetFadeAlpha > 0 ? m_DepthWriteOnlyMaterial : m_SwapOutNullMaterial;
        if (ReplacementDataMap.Resume(targetObject) is ReplacedTransparentMaterialData resumed)
        {
            (resumed.TargetFadeAlpha, resumed.Duration) = (targetFadeAlpha, duration);
            resumed.SetNullMaterial(nullMaterial);
            return;
        }

        var effect = ReplacementDataMap.TakeSpare() is ReplacedTransparentMaterialData spare
            ? spare.Reuse(targetObject, duration, targetFadeAlpha)
            : new ReplacedTransparentMaterialData(targetObject, RemoveEffectData, duration, targetFadeAlpha);
        effect.SetNullMaterial(nullMaterial);
        ReplacementDataMap.Begin(targetObject, effect, m_DepthWriteOnlyMaterial);
    }

    protected override void OnUpdate() => ReplacementDataMap.Advance(Time.Delta);

    /// <summary>
    /// Whatever the camera may fade is readied see-through behind every cover, with the passes that stand in for its far side, so
    /// that the first fade as the party walks behind it compiles nothing.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        _looks.Add((SeeThroughLook, material => CanFade(material) ? SeeThroughLookOf(material) : null));
        _looks.Add((HiddenSideLook, material => CanFade(material) ? m_DepthWriteOnlyMaterial : null));
        if (m_SwapOutNullMaterial is { } gone)
            _looks.Add((GoneLook, material => CanFade(material) ? gone : null));
        foreach (var (name, lookOf) in _looks)
            MaterialLooks.Set(name, lookOf);
    }

    protected override void OnDestroyed()
    {
        foreach (var (name, lookOf) in _looks)
            MaterialLooks.Remove(name, lookOf);
        base.OnDestroyed();
    }

    /// <summary>
    /// A material's see-through look, for the device to ready under a cover; while few are spare, also a copy of it with room for the
    /// fade's values, and a record with room for an object's parts, kept for the first fades in play, which would otherwise make
    /// theirs as the party first walks behind something.
    /// </summary>
    private Material SeeThroughLookOf(Material material)
    {
        for (var made = 0; made < CopiesEachMaterial && SpareMaterials.Count < SpareCopies; made++)
        {
            var spare = ReplacedTransparentMaterialData.SeeThroughLookOf(material);
            spare.SetFloat(ReplacedTransparentMaterialData.FadeAlphaName, 1);
            spare.SetFloat(ReplacedMaterialData.GlowAmountName, 0);
            SpareMaterials.PutAway(spare);
        }

        while (ReplacementDataMap.SpareCount < SpareRecords)
        {
            var record = new ReplacedTransparentMaterialData(SceneObject, RemoveEffectData, 0, 0);
            record.ReserveRoom(PartsEachRecord);
            ReplacementDataMap.AddSpare(record);
        }

        return ReplacedTransparentMaterialData.SeeThroughLookOf(material);
    }

    public bool FadesInPlace(Material material) => m_ShadersFadingInPlace.Contains(material.Shader);

    private static bool CanFade(Material material) =>
        InteractionHilightController.Instance.Exists && InteractionHilightController.Instance.IsHilightShader(material.Shader);

    public void MakeObjectsTransparentBetweenPoints(
        GridSceneManager scene, Vector3 startPoint, Vector3 endPoint, float targetAlpha, float duration, List<SceneObject> ignoreList) =>
        Fade(SceneQueryUtils.GetVisibleObjectsIntersectedByRay(scene, startPoint, endPoint, WithParts(ignoreList)), targetAlpha, duration);

    /// <summary>Fades what hides the point that a close shot looks at, and whatever stands so near the camera that it would fill the picture.</summary>
    public void MakeObjectsTransparentInShot(
        GridSceneManager scene, Vector3 eye, Vector3 lookAt, float targetAlpha, float duration, List<SceneObject> ignoreList) =>
        Fade(SceneQueryUtils.GetObjectsInShot(scene, eye, lookAt, CloseToCamera, WithParts(ignoreList)), targetAlpha, duration);

    /// <summary>
    /// Moves the fade to a new close shot: fades what is in its way, or hides any of <paramref name="subjects"/>, such as the faces of
    /// those who talk, with any line of bunting that hangs before them or before the point looked at, and fades back what an earlier shot faded and this one does not need, so that nothing stays see-through once the
    /// shot that wanted it is gone.
    /// </summary>
    public void MakeObjectsTransparentInShotOnly(
        GridSceneManager scene, Vector3 eye, Vector3 lookAt, float targetAlpha, float duration, List<SceneObject> ignoreList,
        IReadOnlyList<Vector3>? subjects = null)
    {
        var ignored = WithParts(ignoreList);
        var obstacles = SceneQueryUtils.GetObjectsInShot(scene, eye, lookAt, CloseToCamera, ignored);
        if (subjects is { Count: > 0 })
        {
            List<SceneObject> hiding = [];
            SceneQueryUtils.GetObjectsHidingAny(scene, eye, subjects, ignored, hiding);
            obstacles.AddRange(hiding.Where(thing => !obstacles.Contains(thing)));
        }

        if (scene.mGridSceneBuilder.GetSceneBuilder(typeof(FlagsBuilder)) is FlagsBuilder lines)
            lines.AddLinesHidingAny(eye, subjects is { Count: > 0 } ? subjects : [lookAt], obstacles);

        foreach (var (faded, effect) in ReplacementDataMap.ToList())
        {
            if (!obstacles.Contains(faded))
                effect.FadeOutEffect(0);
        }

        Fade(obstacles, targetAlpha, duration);
    }

    private static List<SceneObject> WithParts(List<SceneObject> objects)
    {
        List<SceneObject> all = [.. objects];
        objects.ForEach(parent => AddAllChildObjects(all, parent));
        return all;
    }

    private void Fade(List<SceneObject> obstacles, float targetAlpha, float duration)
    {
        foreach (var obstacle in obstacles)
        {
            Debug.Log($"Fading out object {obstacle.Name}");
            MakeObjectTransparent(obstacle, targetAlpha, duration, removeOthers: false);
        }
    }

    public void RemoveTransparencyEffect(SceneObject targetObject, float delay) =>
        ReplacementDataMap.GetValueOrDefault(targetObject)?.FadeOutEffect(delay);

    public void RemoveAllTransparentEffects(bool instant) => ReplacementDataMap.EndAll(instant);

    /// <summary>Ends the effect at once, on the object or on the see-through object that it is a part of.</summary>
    public void ClearEffectForObject(SceneObject? targetObject)
    {
        if (targetObject.Exists)
            ReplacementDataMap.GetValueOrDefault(GetRootObjectIfActive(targetObject) ?? targetObject)?.ClearEffect();
    }

    public SceneObject? GetRootObjectIfActive(SceneObject part)
    {
        for (var parent = part.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (ReplacementDataMap.ContainsKey(parent.SceneObject))
                return parent.SceneObject;
        }

        return null;
    }

    public void RemoveEffectData(SceneObject targetObject, ReplacedMaterialData effect)
    {
        if (!ReplacementDataMap.Finish(targetObject, effect))
            Debug.Log("Can't remove data");
    }

    /// <summary>Forgets every object without restoring it.</summary>
    public void Reset() => ReplacementDataMap.Forget();
}
