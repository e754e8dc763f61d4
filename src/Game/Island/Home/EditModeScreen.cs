namespace Quillhaven.Kelpmoor.Game.Island.Home;

/// <summary>
/// Edit mode, as a screen: it has no panel of its own, only the edit menu and the HUD over the island. Showing it puts the island in
/// its editing state; hiding it commits what was edited and stores the map.
/// </summary>
public sealed class EditModeScreen : AbstractScreen<EditModeScreen>
{
    public enum EditMode
    {
        GeneralEditMode = 0,
        PlacingObject = 1,
    }

    private bool mEditModeIsSettingUp;

    public EditMode ActiveEditMode { get; set; }

    public override bool ShouldRespondToCloseButton => !mEditModeIsSettingUp;

    public void Setup() => mEditModeIsSettingUp = true;

    public void EditModeSetupComplete() => mEditModeIsSettingUp = false;

    public void SetEditMode(EditMode mode) => ActiveEditMode = mode;

    public override void Show(bool instant)
    {
        IsVisible = true;
        SetAllElementsVisible(true);

        // In place at once: its line of what to do has no transition.
        ScreenPosition = visiblePosition;
        var island = GridSceneInteractionController.Instance;
        island.SetEditMode(true);
        island.InteractionEnabled = true;
        EditModeManager.Instance.StartEditing();
        island.ActiveGridSceneManager?.mGridSceneBuilder.RebuildSceneBuilder(typeof(ConstructionSlotSceneBuilder));
    }

    public override void Hide(bool instant)
    {
        IsVisible = false;
        MainMenuController.Instance.SetStatusOffset(0);
        var island = GridSceneInteractionController.Instance;
        island.SetEditMode(false);
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
        EditModeManager.Instance.ExitEditModeScreen();
        island.ActiveGridSceneManager?.mGridSceneBuilder.RemoveSceneBuilder(typeof(ConstructionSlotSceneBuilder));
        TransitionHideComplete();
    }

    public override void HideForRestart()
    {
        IsVisible = false;
        MainMenuController.Instance.SetStatusOffset(0);
        GridSceneInteractionController.Instance.StopEditModeForRestart();
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
        TransitionHideComplete();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (EditModeManager.Instance.Exists)
            EditModeManager.Instance.ResetEditMode();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }
}
