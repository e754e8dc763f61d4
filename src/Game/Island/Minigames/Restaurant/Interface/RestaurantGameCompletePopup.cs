/*
 * Fills the translated success text with the two counts, once its highlight tags are in, and hands
 * it with the callback to the base popup's Show.
 */
using System.Globalization;
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>Says how many of the shift's groups went away happy.</summary>
public sealed class RestaurantGameCompletePopup : RestaurantResultPopup
{
    public void ShowCongratulations(int numCustomers, int maxCustomers, Action? completeAction)
    {
        var text = QVAnimatedText.InsertHighlightColorTag(TranslationsDataManager.GetKeyValue("ui/waiting_success"));
        Show(string.Format(CultureInfo.InvariantCulture, text, numCustomers, maxCustomers), completeAction);
    }
}
