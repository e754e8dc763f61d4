using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Social.Profanity;

/// <summary>The steps by which a typed name is accepted, with the popups that tell the player why it was not.</summary>
public static class NameCheck
{
    /// <summary>Refuses a short name, and calls <paramref name="retry"/> once that is read. Any other is checked behind the spinner.</summary>
    public static void Begin(string name, int minLength, Action<ProfanityResult> judged, Action retry)
    {
        if (name.Length < minLength)
        {
            var minimum = minLength.ToString(CultureInfo.InvariantCulture);
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/text_too_short").Replace("[MIN]", minimum), retry);
            return;
        }

        LoadingModalController.Instance.Show();
        ProfanityUtils.Instance.CheckProfanity(name, judged);
    }

    /// <summary>Hides the spinner. If the name was refused, says why and calls <paramref name="retry"/> once that is read.</summary>
    public static bool Accepts(ProfanityResult verdict, Action retry)
    {
        LoadingModalController.Instance.Hide();
        if (verdict.RefusalKey is not { } refusal)
            return true;
        ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(refusal), retry);
        return false;
    }
}
