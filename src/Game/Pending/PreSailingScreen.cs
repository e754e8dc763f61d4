/*
 * Screen before a sailing game, which reports no countdown and moves straight on to sailing.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class PreSailingScreen : UIBehaviour
{
    public static PreSailingScreen Instance { get; } = new();

    public bool CountingDown => false;

    public void SkipCountdown() { }

    public void Hide(float delay) { }

    public void ResetScreen() { }

    public void ShowForSailing(SailingMiniGameDef def)
    {
        // Starts the countdown and then sailing in the same call, with no wait between them; def
        // is not read, and Invalid is passed as the boost.
        BoatSceneInteractionController.Instance.StartSailingCountdown();
        BoatSceneInteractionController.Instance.StartSailing(MiniGameBoostManager.SailingBoostType.Invalid);
    }
}
