/*
 * Keeps the small scenery models of the sea map, found by the id in their data. Building places a
 * model from its record and enters it in the dictionary. The destroy methods discard models and
 * drop their entries, while the shrinking method only animates them.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Map;

// The scenery beside the route being sailed.
public sealed partial class SeaSceneBuilder
{
    private const float ShrinkSeconds = 0.5f;

    private readonly Dictionary<int, SceneObject> mActiveSmallSceneObjects = [];

    public SceneObject? GetSmallSeaObject(int id) => mActiveSmallSceneObjects.GetValueOrDefault(id);

    public void BuildSmallSeaObject(int id)
    {
        if (MapDataManager.Instance.GetSmallSeaObjectData(id) is { } small)
            BuildSmallSeaObject(small);
    }

    public void BuildSmallSeaObject(SmallSeaObject small)
    {
        // A record without a scale gets full size here, and the record itself keeps that value.
        small.scale ??= [1, 1, 1];
        var prop = mActiveSmallSceneObjects[small.id] = Create(SeaPathManager.Instance.GetSailingPathAsset(small.asset_id)?.template_path);
        prop.Transform.LocalPosition = OnMap(small.pos, 0);
        prop.Transform.LocalRotation = Quaternion.Euler(0, small.rotation, 0);
        prop.Transform.LocalScale = new(small.scale);
    }

    public void DestroySmallSeaObject(int id)
    {
        if (mActiveSmallSceneObjects.Remove(id, out var prop))
            Discard(prop, atOnce: false);
    }

    public void DestroyAllSmallSeaObjects()
    {
        foreach (var prop in mActiveSmallSceneObjects.Values)
            Discard(prop, atOnce: false);
        mActiveSmallSceneObjects.Clear();
    }

    /// <summary>
    /// The shrunken models stay in the dictionary until a destroy method removes them.
    /// </summary>
    public void ScaleDownAllSmallSeaObjects()
    {
        foreach (var prop in mActiveSmallSceneObjects.Values)
            prop.Transform.TweenLocalScale(0, ShrinkSeconds).Eased(Ease.QuadInOut);
    }
}
