namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>Fades objects until they can be seen through, and back. No object is see-through and highlighted at once.</summary>
public sealed class TransparentObjectManager : SingletonComponent<TransparentObjectManager>
{
    public required Material m_DepthWriteOnlyMaterial;

    /// <summary>None draws nothing.</summary>
    public Material? m_SwapOutNullMaterial;

    private readonly MaterialEffects ReplacementDataMap = [];

    public static void AddAllChildObjects(List<SceneObject> list, SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            list.Add(child.SceneObject);
            AddAllChildObjects(list, child.SceneObject);
        }
    }

    public void MakeObjectTransparent(SceneObject targetObject, float targetFadeAlpha, float duration, bool removeOthers)
    {
        if (ReplacementDataMap.ContainsKey(targetObject))
            return;

        InteractionHilightController.Instance.ClearEffectForObject(targetObject);
        if (removeOthers)
            RemoveAllTransparentEffects(instant: false);

        var effect = new ReplacedTransparentMaterialData(targetObject, RemoveEffectData, duration, targetFadeAlpha);
        effect.SetNullMaterial(m_SwapOutNullMaterial);
        ReplacementDataMap.Begin(targetObject, effect, m_DepthWriteOnlyMaterial);
    }

    public void MakeObjectsTransparentBetweenPoints(
        GridSceneManager scene, Vector3 startPoint, Vector3 endPoint, float targetAlpha, float duration, List<SceneObject> ignoreList)
    {
        List<SceneObject> ignored = [.. ignoreList];
        ignoreList.ForEach(parent => AddAllChildObjects(ignored, parent));
        foreach (var obstacle in SceneQueryUtils.GetVisibleObjectsIntersectedByRay(scene, startPoint, endPoint, ignored))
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
    public void Reset() => ReplacementDataMap.Clear();
}
