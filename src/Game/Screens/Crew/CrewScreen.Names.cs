/*
 * Changes a member's name or takes a member off the crew, each in two steps with a callback
 * between. OnTextEnter tidies and measures the name, then NameProfanityCheckComplete stores it if
 * the check finds it clean; mLastEnteredText carries it across. SendHomeCurrentCharacter asks the
 * question and RetireConfirmation acts on the answer, taking the member from the roster, the
 * scroller and the party.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.Social.Profanity.ProfanityResult.eProfanityCheckResult;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// Renaming a member, and sending one home.
public sealed partial class CrewScreen
{
    public const int MinNameLength = 3;

    private string mLastEnteredText = "";

    /// <summary>Trims the name and runs of spaces within it, as it will be kept.</summary>
    public static string TidyName(string typed) => ZRStringUtils.RemoveExcessSpaces(typed.Trim());

    public void OnTextEnter(bool submit, string newText)
    {
        if (!submit)
            return;

        // The length is measured after tidying, so two letters with spaces around them are still
        // too short.
        mLastEnteredText = TidyName(NameInputField.Value);
        if (mLastEnteredText.Length < MinNameLength)
        {
            var message = TranslationsDataManager.GetKeyValue("ui/text_too_short")
                .Replace("[MIN]", MinNameLength.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            ErrorMessagePopup.Instance.Show(message, ShowSelectedName);
            return;
        }

        // The modal stays up until NameProfanityCheckComplete hides it, which that method does
        // first, whatever the result.
        LoadingModalController.Instance.Show();
        ProfanityUtils.Instance.CheckProfanity(mLastEnteredText, NameProfanityCheckComplete);
    }

    public void NameProfanityCheckComplete(ProfanityResult result)
    {
        LoadingModalController.Instance.Hide();
        if (result.Result != TEXT_CLEAN)
        {
            // A refusal without a key of its own gets the general error text, and the member's
            // stored name is left alone.
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(result.RefusalKey ?? "ui/profanity_check_error"));
            return;
        }

        if (mSelected3DCharacterData is not { } member)
            return;

        member.name = mLastEnteredText;
        NameInputField.SetValue(mLastEnteredText);
        SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
        // The party is told by id as well, besides the change to the member's own record.
        Party.RenameCharacter(member.id, mLastEnteredText);
    }

    /// <summary>The captain stays; anyone else is asked about first.</summary>
    public void SendHomeCurrentCharacter()
    {
        // The pattern also fails on null, so nothing is asked when nobody is selected.
        if (mSelected3DCharacterData is not { captain: false } member)
            return;

        var home = MapDataManager.Instance.GetSeaObjectName(MapDataManager.HomeIslandId);
        var question = TranslationsDataManager.GetKeyValue("crew_screen/confirm_retire")
            .Replace("[NAME]", GetCharName(member), StringComparison.Ordinal)
            .Replace("[ISLAND_TITLE]", home, StringComparison.Ordinal);
        // RetireConfirmation brings the characters back into view on either answer.
        HideCharacters();
        ConfirmationPopup.Instance.Show(question, RetireConfirmation);
    }

    public void RetireConfirmation(bool retire)
    {
        ShowCharacters();
        if (!retire || mSelected3DCharacterData is not { } member)
            return;

        var position = mSelected3DCharacterIndex;
        // The model is handed back before RetireCharacter, so the screen has let go of it when the
        // party drops the member.
        HandBack(m3DCharacters[position]);
        m3DCharacters.RemoveAt(position);
        // Pages and list share their indexes, so both lose the same position.
        CharacterScroller.RemovePage(position);
        Party.RetireCharacter(member);
        // Retiring member 2 selects 1; retiring member 0 selects the new 0. CharacterChanged
        // wouldn't do here, as it ignores an index that is already current.
        SetSelectedCharacterIndex(Math.Max(0, position - 1));
        RefreshCurrentScreen();
        // A place on the boat has just come free, which can satisfy missions that wait for one.
        DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveSpaceOnBoat], [], []);
    }

    private void ShowSelectedName() => NameInputField.SetValue(mSelected3DCharacterData is { } member ? GetCharName(member) : "");
}
