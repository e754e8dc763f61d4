/*
 * Points the player towards the menu while a mission needs something done there, first by lighting
 * the main button and then by lighting one entry inside the menu. Both steps ask about placing,
 * dressing and building missions, and nothing is remembered between calls, so a change in the
 * missions shows only when one of the methods runs again.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

public sealed partial class MainMenuController
{
    private static bool HasPlacingMissions => DialogueManager.Instance.FindActiveMissionWithRequirement(
        DialogueRequirementType.ReqPlaceFurniture,
        DialogueRequirementType.ReqPlaceIslandBuilding,
        DialogueRequirementType.ReqPlaceIslandDecoration) is not null;

    private static bool HasDressingMissions =>
        DialogueManager.Instance.FindActiveMissionWithRequirement(DialogueRequirementType.ReqPutOnClothingAccessory) is not null;

    /// <summary>Whether a mission asks for building work in the part of the home island that is on view.</summary>
    public bool HasValidConstructionMissions()
    {
        // The pattern also rejects a null manager, so the map is read only from a scene that
        // exists.
        if (!EditModeAvailable || GridSceneInteractionController.Instance.ActiveGridSceneManager is not { Exists: true } scene)
            return false;

        return DialogueManager.Instance.HasActiveMissionInSubsection(
            scene.currentMapSource.refuid, DialogueRequirementType.ReqPlaceDecorationsFromMenu, DialogueRequirementType.ReqPaintTerrain);
    }

    public void CheckHilightMenuButtonForTutorial()
    {
        // Without an active context button the light stays as it was, neither lit nor cleared.
        if (!ContextButtonActive)
            return;

        if (HasPlacingMissions || HasDressingMissions || HasValidConstructionMissions())
            Hilight(MainMenuButton.SceneObject);
        else
            ClearHilight(MainMenuButton.SceneObject);
    }

    private static void Hilight(SceneObject button)
    {
        if (InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.HilightButton(button, masked: false, lighten: true);
    }

    /// <summary>Null stands for whichever button is lit.</summary>
    private static void ClearHilight(SceneObject? button)
    {
        if (InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.ClearHilightButton(button);
    }

    private void HilightMenuEntryForTutorial()
    {
        // The first match wins: with a placing and a dressing mission both active, only the
        // inventory button is lit. With no match, nothing is cleared.
        if (HasPlacingMissions)
            Hilight(InventoryButton);
        else if (HasDressingMissions)
            Hilight(CrewButton);
        else if (HasValidConstructionMissions())
            Hilight(EditLayoutButton);
    }
}
