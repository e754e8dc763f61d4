namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>Says that too many groups walked out.</summary>
public sealed class RestaurantGameFailedPopup : RestaurantResultPopup
{
    public void ShowFailure(Action? completeAction) =>
        Show(QVAnimatedText.InsertHighlightColorTag(TranslationsDataManager.GetKeyValue("ui/waiting_failure")), completeAction);
}
