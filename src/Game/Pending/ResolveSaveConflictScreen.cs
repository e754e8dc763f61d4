/*
 * Holds the key name under which past save conflicts are identified.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class ResolveSaveConflictScreen
{
    public const string PAST_CONFLICTS_KEY = "PAST_CONFLICTED_IDS";
}
