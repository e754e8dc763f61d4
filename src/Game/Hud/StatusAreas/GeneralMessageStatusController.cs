namespace Quillhaven.Kelpmoor.Game.Hud.StatusAreas;

/// <summary>Shows a short message on the HUD for a few seconds.</summary>
public sealed class GeneralMessageStatusController : MessageStatusAreaController
{
    public static GeneralMessageStatusController Instance { get; private set; } = null!;

    public void DisplayMessage(string message) => ShowForAWhile(message);

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }
}
