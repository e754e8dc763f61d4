/*
 * Slides scenery between two offsets from its resting position and writes its map cell to match.
 * OnStarted records that position, the cell and the cell's item, and hooks Activated and
 * Deactivated to the ConnectionInput, which calls them when its channel switches. Each of the two
 * starts a slide and fills or empties the cell.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>A piece of scenery that switches slide between two places, filling or freeing its cell.</summary>
public sealed class ActivatedGridBlocker : Component
{
    private const float SlideSeconds = 1, ReturnDelay = 0.1f, EffectSeconds = 2;

    public Vector3 StartOffset;
    public Vector3 ActivationOffset;
    public bool StartActivated;

    /// <summary>It fills its cell while activated, instead of while not.</summary>
    public bool ActivationRecordsEntry;

    public SceneObject? ActivateSpawnObject;
    public SceneObject? DeactivateSpawnObject;

    private GridSceneManager? _scene;
    private Vector3 OriginalPosition;
    private int gridX, gridY, OriginalItemId;

    public void Activated()
    {
        Slide(ActivationOffset, delay: 0, ActivateSpawnObject);
        FillCell(ActivationRecordsEntry);
    }

    public void Deactivated()
    {
        Slide(StartOffset, ReturnDelay, DeactivateSpawnObject);
        FillCell(!ActivationRecordsEntry);
    }

    protected override void OnStarted()
    {
        OriginalPosition = Transform.LocalPosition;
        Transform.LocalPosition += StartOffset;
        var input = SceneObject.RequireComponent<ConnectionInput>();
        input.Listen(Activated, Deactivated);
        // The scene is reached through the input's manager, so the input has to be registered
        // before this starts. Without a scene the piece still slides, but no cell is written.
        _scene = input.ConnectionManager?.GetComponent<GridSceneManager>();
        if (!_scene.Exists)
            return;

        var cell = _scene.LocalToGrid(Transform.LocalPosition, snapNearest: true);
        (gridX, gridY) = ((int)cell.X, (int)cell.Y);
        // Read before the first FillCell, which may write 0 over the item that later has to be put
        // back.
        OriginalItemId = _scene.currentMapSource.GetTile(gridX, gridY).item;
        if (ActivationRecordsEntry)
            FillCell(false);
        if (StartActivated)
            Activated();
    }

    private void FillCell(bool isFilled) => _scene?.SetActiveMapItem(gridX, gridY, isFilled ? OriginalItemId : 0);

    private void Slide(Vector3 offset, float delay, SceneObject? effect)
    {
        // Targets are measured from OriginalPosition, so stopping a slide halfway and starting
        // another leaves no drift.
        Tween.StopAll(Transform);
        Transform.TweenLocalPosition(OriginalPosition + offset, SlideSeconds).Eased(Ease.ElasticOut).Delayed(delay);
        if (effect.Exists && _scene.Exists)
            effect.Instantiate(_scene.Transform.TransformPoint(OriginalPosition + StartOffset), Quaternion.Identity).Destroy(EffectSeconds);
    }
}
