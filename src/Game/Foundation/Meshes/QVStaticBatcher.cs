namespace Quillhaven.Kelpmoor.Game.Foundation.Meshes;

/// <summary>Sits on a mesh that was combined from many static objects, and remembers them so that they can be shown again.</summary>
public sealed class QVStaticBatcher : Component
{
    private readonly List<SceneObject> mObjectsBeingBatched = [];

    /// <summary>Merges the active meshes in and under the objects into one new object for each material.</summary>
    public static List<SceneObject> CombineStaticObjects(
        List<SceneObject> staticObjects, Transform? transformParent, bool deactivateSources)
    {
        if (!GameLoop.IsRunning)
            return [];

        OrderedDictionary<Material, List<BatchItem>> groups = [];
        // Whatever is hidden stays out of the batch, as a zone's preview hides the pieces that its theme replaces.
        foreach (var renderer in staticObjects.Where(source => source.ActiveInHierarchy).SelectMany(source => source.GetComponentsInChildren<MeshRenderer>()))
        {
            var isBatched = AddToGroups(renderer, groups);
            if (isBatched && deactivateSources)
                renderer.SceneObject.SetActive(false);
        }

        return [.. groups.Select(group => Combine(group.Key, group.Value, transformParent))];
    }

    public void AddObjectToBatch(SceneObject source) => mObjectsBeingBatched.Add(source);

    public void RemoveObjectFromBatch(SceneObject source) => mObjectsBeingBatched.Remove(source);

    /// <summary>Reactivates the sources that still exist, and forgets them all.</summary>
    public void UnBatchObjects()
    {
        foreach (var source in mObjectsBeingBatched.Where(source => source.Exists))
            source.SetActive(true);
        mObjectsBeingBatched.Clear();
    }

    /// <summary>False for what cannot be batched: a renderer without a mesh, or one whose mesh bends.</summary>
    private static bool AddToGroups(MeshRenderer renderer, OrderedDictionary<Material, List<BatchItem>> groups)
    {
        if (renderer is JointedMeshRenderer || renderer.Mesh is not { SubMeshCount: > 0 } mesh)
            return false;

        foreach (var (slot, material) in renderer.Materials.Index())
        {
            if (material is null)
                continue;
            groups.TryAdd(material, []);
            groups[material].Add(new BatchItem(mesh, renderer.Transform, Math.Min(slot, mesh.SubMeshCount - 1), renderer));
        }

        return true;
    }

    private static SceneObject Combine(Material material, List<BatchItem> items, Transform? parent)
    {
        var combined = SceneObject.Create("CombinedStaticObject");
        var batcher = combined.AddComponent<QVStaticBatcher>();
        foreach (var item in items)
            batcher.AddObjectToBatch(item.Renderer.SceneObject);

        combined.AddComponent(new MeshRenderer
        {
            Mesh = Mesh.Combine(items.ConvertAll(item => item.ToPart())),
            Material = material,
            CastsShadows = items.Exists(item => item.Renderer.CastsShadows),
        });
        combined.Transform.SetParent(parent);
        return combined;
    }
}
