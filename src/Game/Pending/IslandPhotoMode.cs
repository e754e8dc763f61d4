using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

public partial class GridSceneInteractionController
{
    private void UpdateSnapshotObjects() { }

    private void UpdateScreenshotCameraPosition(bool instantly) { }

    private IEnumerator TakePhotoSequence()
    {
        yield break;
    }
}
