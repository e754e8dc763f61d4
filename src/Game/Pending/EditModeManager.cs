/*
 * Singleton that receives touches and drags made in edit mode. Its methods store nothing, so a
 * drag leaves no position behind, and ProcessTouchStart answers false for any position.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class EditModeManager : SingletonComponent<EditModeManager>
{
    /// <summary>
    /// True for any coordinates, including negative ones.
    /// </summary>
    public bool TestAreaIsReachable(int x, int y) => true;

    public void DeleteSourceObjectAt(int x, int y, List<SaveTransaction>? transactions) { }
    public void SetupForEditModeScreen() { }

    public bool ProcessTouchStart(Vector2 touchPos) => false;

    public void ProcessTouchEnd(Vector2 initialPosition) { }

    public void ProcessTap(Vector2 touchPos) { }

    public void SetInitialObjectDragPosition(Vector2 touchPos) { }

    public void UpdateObjectDragPosition(Vector2 touchPos) { }

    public void StopObjectDrag(Vector2 touchPos) { }

    public void EditModeCancelled() { }

    public void StopEditModeForRestart() { }
}
