using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.StatusAreas;

/// <summary>The boat's fuel on the HUD, with the time until the next point comes back.</summary>
public sealed class FuelStatusAreaController : ProgressBarStatusAreaController
{
    private bool mFuelFull;
    private bool mIconSetup;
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
        if (!mIconSetup)
            SetupIcon();

        var game = GameStateManager.Instance;
        var fuel = game.AmountFuelRoundedDown;
        mFuelFull = game.MaxAmountFuel == fuel;
        DisplayedValue = fuel;
        if (setBarPosition)
            SetProgressBarValue(fuel, Scalar.RoundToInt(game.MaxAmountFuel));
    }

    public void SetupIcon()
    {
        if (GameStateManager.Instance.AirshipTravelFree)
            LandingPlace.RequireComponent<Image>().Sprite = Resources.Load<Sprite>("UGUI/Shared/status_tokens");
        mIconSetup = true;
    }

    protected override void OnUpdate()
    {
        if (mFuelFull)
        {
            mShownSeconds = null;
            SetDetailsMessage("");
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
