using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.StatusAreas;

/// <summary>The boat's fuel on the HUD, named while the tank is full and with the time until the next point comes back while it is not.</summary>
public sealed class FuelStatusAreaController : ProgressBarStatusAreaController
{
    /// <summary>Stands in the place of the countdown while the tank is full.</summary>
    private const int FullTank = -1;

    private bool mFuelFull;
    private int? mShownSeconds;

    public override int DisplayedValue
    {
        // The detail label holds the countdown.
        set
        {
            _displayedValue = value;
            SetLabel(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void RefreshFuelLevel(bool setBarPosition)
    {
        var game = GameStateManager.Instance;
        var fuel = game.AmountFuelRoundedDown;
        mFuelFull = game.MaxAmountFuel == fuel;
        DisplayedValue = fuel;
        if (setBarPosition)
            SetProgressBarValue(fuel, Scalar.RoundToInt(game.MaxAmountFuel));
    }

    protected override void OnUpdate()
    {
        if (mFuelFull)
        {
            if (mShownSeconds is not FullTank)
                SetDetailsMessage(TranslationsDataManager.GetKeyValue("ui/fuel"));
            mShownSeconds = FullTank;
        }
        else if (GameStateManager.HasServerTime && RegenerationManager.Instance.Exists)
        {
            ShowCountdown(RegenerationManager.Instance.GetSecondsUntilNextFuelPoint());
        }
    }

    private void ShowCountdown(int seconds)
    {
        if (seconds != mShownSeconds)
            SetDetailsMessage(UIUtils.GetTimeRemainingString(seconds));
        mShownSeconds = seconds;
    }
}
