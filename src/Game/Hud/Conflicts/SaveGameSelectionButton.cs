/*
 * Fills the labels of one save on the conflict screen, which calls SetupSaveData on one button for
 * the local save and on another for the remote one.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Conflicts;

/// <summary>One of the two saves of a conflict: whose it is, and how far it has come.</summary>
public sealed class SaveGameSelectionButton : Component
{
    public required Text CharNameLabel;
    public required Text IslandNameLabel;
    public required Text LevelLabel;
    public required Text ReputationLabel;

    public void SetupSaveData(SocialUserData user)
    {
        CharNameLabel.Value = QVInputField.ReplaceBadChars(user.captain_name, "");
        IslandNameLabel.Value = GetHomeIslandName(user);
        LevelLabel.Value = user.level.ToString(CultureInfo.InvariantCulture);
        ReputationLabel.Value = user.reputation.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A null or empty name falls back to the translated default; only a name from the save passes
    /// through ReplaceBadChars.
    /// </summary>
    private static string GetHomeIslandName(SocialUserData user) => string.IsNullOrEmpty(user.island_name)
        ? TranslationsDataManager.GetKeyValue("island/home_island")
        : QVInputField.ReplaceBadChars(user.island_name, "");
}
