/*
 * Hides an interior's ladder and button during the prologue; otherwise the ladder goes when the
 * active grid is known and is not a ship.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Arrival;

/// <summary>Where the party stands on entering an interior, and its way out.</summary>
public sealed class BuildingStartMarker : Component
{
    public required SceneObject Ladder;
    public required SceneObject Button;

    public void SetExitEnabled(bool isEnabled)
    {
        GetComponent<Collider>()?.Enabled = isEnabled;
        Button.SetActive(isEnabled);
    }

    protected override void OnStarted()
    {
        if (GameStateManager.IsInPrologue)
        {
            Button.SetActive(false);
            Ladder.SetActive(false);
        }
        else if (GetComponent<GridSceneInteractionObject>()?.GetGridSceneManager() is { ActiveGridType: not MapSource.GridType.Ship })
        {
            // With no interaction object or no grid manager the pattern fails, and the ladder is
            // left alone.
            Ladder.SetActive(false);
        }
    }
}
