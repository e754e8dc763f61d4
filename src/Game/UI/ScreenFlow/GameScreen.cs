namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

/// <summary>Stands for the view of the world at the bottom of the screen stack. The world takes input only while it is shown.</summary>
public sealed class GameScreen : AbstractScreen<GameScreen>
{
    public override bool DestroyOnHide => false;

    public override void Show(bool instant)
    {
        base.Show(instant);
        SetWorldInput(true);
        if (GameStateManager.Instance.Exists)
            GameStateManager.Instance.RebuildIslandLaidOutOtherwise();
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        SetWorldInput(false);
    }

    protected override void OnStarted() => Ready();

    private static void SetWorldInput(bool enabled)
    {
        if (BoatSceneInteractionController.Instance.Exists)
            BoatSceneInteractionController.Instance.InteractionEnabled = enabled;
        if (GridSceneInteractionController.Instance.Exists)
            GridSceneInteractionController.Instance.InteractionEnabled = enabled;
    }
}
