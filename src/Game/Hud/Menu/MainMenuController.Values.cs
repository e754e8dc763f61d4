/*
 * Writes numbers and texts to the HUD's counters and bars, each found in StatusAreas by its area.
 * The plain setters change one property, while the animating methods show the area before they
 * start the count.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

public sealed partial class MainMenuController
{
    /// <summary>
    /// The cast from int is unchecked, so an id that the enum does not name falls through to null
    /// instead of throwing.
    /// </summary>
    public static StatusArea? GetStatusAreaForCurrencyID(int currencyID) => (eCurrencyType)currencyID switch
    {
        eCurrencyType.Coins => StatusArea.Coins,
        eCurrencyType.Pearls => StatusArea.Jewels,
        eCurrencyType.Eggs => StatusArea.EggCurrency,
        eCurrencyType.CarnivalTokens => StatusArea.CarnivalToken,
        _ => null,
    };

    public void SetStatusLabel(StatusArea area, string text) => StatusAreas[area].SetLabel(text);

    public void SetStatusAreaLabel(StatusArea area, int number) => SetStatusLabel(area, number.ToString(CultureInfo.InvariantCulture));

    public void SetStatusMaxValue(StatusArea area, int maximum) => StatusAreas[area].MaximumValue = maximum;

    public void SetStatusAreaValue(StatusArea area, int amount) => StatusAreas[area].DisplayedValue = amount;

    public void AnimateCurrencyAreaValue(int currencyID, int from, int to, SceneObject? source)
    {
        // A currency without a counter of its own is skipped silently.
        if (GetStatusAreaForCurrencyID(currencyID) is { } area)
            AnimateStatusAreaValue(area, from, to, source);
    }

    public void AnimateStatusAreaValue(StatusArea area, int from, int to, SceneObject? source)
    {
        var widget = StatusAreas[area];
        SetStatusVisibility(area, true, widget.IsPermanentlyVisible);
        widget.AnimateValue(from, to, source);
    }

    /// <summary>For the level and the fuel, which are bars.</summary>
    public void AnimateProgressBarValue(StatusArea area, int from, int to, int needed, int texIndex, int iconType, SceneObject? source)
    {
        // The cast throws for an area whose widget is not a progress bar, so pass only areas that
        // are bars.
        var bar = (ProgressBarStatusAreaController)StatusAreas[area];
        SetStatusVisibility(area, true);
        bar.SetIcon(texIndex, iconType);
        bar.AnimateProgressBarValue(from, to, needed, source);
    }
}
