/*
 * Accepts an app-restart reset request and returns without changing any state.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class PrivacyPolicyGameOverlay
{
    public static void ResetForAppRestart() { }
}
