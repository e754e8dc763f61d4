/*
 * Singleton that tracks the scene and object the player is interacting with, through public fields
 * that callers may set directly. The session, camera and building calls change none of those
 * fields.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class GridSceneInteractionController : SingletonComponent<GridSceneInteractionController>
{
    /// <summary>
    /// Null, whatever ActiveGridSceneManager holds.
    /// </summary>
    public GridSceneManager? MainGridSceneManager => null;

    public GridSceneManager? ActiveGridSceneManager;

    /// <summary>
    /// Copies the elements into an array, so later changes to the list don't reach it; objects
    /// inside are still shared.
    /// </summary>
    public static T[] ConvertToArray<T>(List<T> list) => [.. list];

    /// <summary>
    /// Starts true, unlike InputActive, which starts false.
    /// </summary>
    public bool InteractionEnabled = true;

    public GridSceneInteractionObject? ActiveInteractionObject;

    public bool DoesActiveObjectAllowCloseButtonPress() => true;

    public bool InputActive;

    public void OnScreenRatioChanged() { }

    public void SetupIslandCamera(bool playAnimation) { }

    public void HideSkyCylinder(float delay) { }

    public void BoatIntroStarted() { }

    public void ProcessArrivalEvents() { }

    public void ObjectInteractionCompleted() { }

    public void ResetForRestart() { }

    public void InitialiseIslandScene(GridSceneManager scene) { }

    public void StartSession() { }

    public void Cleanup() { }

    public void ExitBuilding() { }

    public void SetSail() { }
    public void RefreshHireRequirementsForAllHireableNPCs() { }

    public void CancelAllTouches() { }
}
