namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

public sealed partial class MainMenuController
{
    private static bool HasPlacingMissions => MissionsAsking(
        DialogueRequirementType.ReqPlaceFurniture,
        DialogueRequirementType.ReqPlaceIslandBuilding,
        DialogueRequirementType.ReqPlaceIslandDecoration).Count > 0;

    private static bool HasDressingMissions => MissionsAsking(DialogueRequirementType.ReqPutOnClothingAccessory).Count > 0;

    /// <summary>Whether a mission asks for building work in the part of the home island that is on view.</summary>
    public bool HasValidConstructionMissions()
    {
        if (!EditModeAvailable || GridSceneInteractionController.Instance.ActiveGridSceneManager is not { Exists: true } scene)
            return false;

        return MissionsAsking(DialogueRequirementType.ReqPlaceDecorationsFromMenu, DialogueRequirementType.ReqPaintTerrain)
            .Exists(mission => mission.DialogueRequirementData is [var subsection, ..] && subsection == scene.currentMapSource.refuid);
    }

    public void CheckHilightMenuButtonForTutorial()
    {
        if (!ContextButtonActive)
            return;

        if (HasPlacingMissions || HasDressingMissions || HasValidConstructionMissions())
            Hilight(MainMenuButton.SceneObject);
        else
            ClearHilight(MainMenuButton.SceneObject);
    }

    private static List<DialogueData> MissionsAsking(params List<DialogueRequirementType> kinds) =>
        DialogueManager.Instance.GetAllActiveMissionsWithRequirements(kinds);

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
        if (HasPlacingMissions)
            Hilight(InventoryButton);
        else if (HasDressingMissions)
            Hilight(CrewButton);
        else if (HasValidConstructionMissions())
            Hilight(EditLayoutButton);
    }
}
