/*
 * Finds the table's own cell at the start, reads its variation from the current map, and puts that
 * asset's model on the holder. `SetEmbededItem` can also be called later to swap the model, as it
 * clears the holder before adding the new one.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Storage;

/// <summary>A table that shows the model of an island asset on its top, the asset being its cell's variation.</summary>
public sealed class TableTopObject : GridSceneInteractionObject
{
    public required SceneObject EmbedObjectHolder;

    public void SetEmbededItem(int variation)
    {
        // Everything is checked before the holder is cleared, so a variation below 1 or an asset
        // that fails to load leaves the present model standing.
        if (variation < 1 || !EmbedObjectHolder.Exists || IslandObjectDataManager.GetIslandAssetData(variation) is not { } asset
            || KelpmoorResource.LoadIslandAsset(asset) is not { } template)
        {
            return;
        }

        for (var i = EmbedObjectHolder.Transform.ChildCount - 1; i >= 0; i--)
            EmbedObjectHolder.Transform.GetChild(i).SceneObject.Destroy();
        var shown = template.Instantiate();
        shown.Transform.SetParent(EmbedObjectHolder.Transform, keepWorldPlacement: false);
        shown.Transform.LocalPosition = Vector3.Zero;
        // The model is for show: its colliders and its own interaction behaviours are switched
        // off, so that it does not act as an island object of its own.
        foreach (var tappable in shown.GetComponentsInChildren<Collider>())
            tappable.Enabled = false;
        foreach (var behaviour in shown.GetComponentsInChildren<GridSceneInteractionObject>())
            behaviour.Enabled = false;
        EmbedObjectHolder.Transform.LocalRotation = Transform.LocalRotation;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (Transform.Parent?.SceneObject.GetComponent<GridSceneManager>() is not { Exists: true } scene)
            return;

        // The local position is relative to the parent, so the parent itself must hold the grid
        // manager; the casts below drop any fraction of a cell.
        var cell = scene.LocalToGrid(Transform.LocalPosition, snapNearest: false);
        SetEmbededItem(scene.currentMapSource.GetTile((int)cell.X, (int)cell.Y).variation);
    }
}
