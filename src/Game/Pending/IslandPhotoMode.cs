/*
 * Snapshot mode of an interaction controller, in which photo mode can't be entered and
 * mPhotoBeingTaken is left as callers set it.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

public partial class GridSceneInteractionController
{
    public bool mPhotoBeingTaken;

    public bool CanEnterPhotoMode() => false;

    public bool EnableSnapshotMode() => false;

    public void EndSnapshotMode() { }

    public void TakeSnapShot() { }

    public void ToggleSnapshotType() { }

    private void UpdateSnapshotObjects() { }

    private void UpdateScreenshotCameraPosition(bool instantly) { }

    private IEnumerator TakePhotoSequence()
    {
        // Makes the method an iterator that ends on its first step; without a yield it would have
        // to return an enumerator itself.
        yield break;
    }
}
