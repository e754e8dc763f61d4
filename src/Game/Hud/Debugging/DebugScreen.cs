/*
 * Gives developers buttons and a slider that act directly on the running game's managers. Show
 * fills the labels and then lets the slider take effect; from there its handler overrides the
 * environment's time of day and refreshes the label. The save buttons all go through ResetTo,
 * which deletes the save data and hands over the game restart as a callback.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Debugging;

/// <summary>Shortcuts for developers, from the settings: weather, the time of day, shipped saves and a level's experience.</summary>
public sealed class DebugScreen : AbstractScreen<DebugScreen>
{
    private const int HoursInDay = 24;
    private const int MinutesInHour = 60;
    private const string DummyExceptionMessage = "Forced dummy exception from Debug menu!";

    public required Text DebugSocialText;
    public required Text IslandIdLabel;
    public required Text TimeOfDayLabel;
    public required Text PushTokenLabel;
    public required Slider TimeOfDaySlider;

    /// <summary>
    /// False until Show has first run, so a slider change raised during set-up can't override the
    /// time of day.
    /// </summary>
    private bool mSlidersEnabled;

    /// <summary>"Time of Day 6:00" for a quarter of the day.</summary>
    public static string TimeOfDayText(float fractionOfDay)
    {
        // Both casts cut off instead of rounding: 0.26 of a day is 6.24 hours, which gives 6 hours
        // and 14 minutes, "6:14". A full day, 1, reads "24:00", not "0:00".
        var hours = (int)(HoursInDay * fractionOfDay);
        var minutes = (int)((HoursInDay * fractionOfDay - hours) * MinutesInHour);
        return string.Create(CultureInfo.InvariantCulture, $"Time of Day {hours}:{(minutes < 10 ? "0" : "")}{minutes}");
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        DebugSocialText.Value = SocialDataManager.Instance.GetDebugInfo();
        IslandIdLabel.Value = "Island id : " + SaveDataManager.Instance.IslandId.ToString(CultureInfo.InvariantCulture);
        RefreshTimeLabel();
        PushTokenLabel.Value = "Notifications: " + NotificationsManager.NotificationsStatus;
        mSlidersEnabled = true;
    }

    public void SelectClearWeather() => Weather(EnvironmentManager.WeatherType.Clear, WeatherManager.DailyWeather.Sunny);

    public void SelectShowers() => Weather(EnvironmentManager.WeatherType.Rainy, WeatherManager.DailyWeather.Showers);

    public void SelectHeavyRain() => Weather(EnvironmentManager.WeatherType.Rainy, WeatherManager.DailyWeather.HeavyRain);

    public void TimeOfDaySliderValueChanged(float value)
    {
        // The environment is left alone until the game state exists and has passed initialisation;
        // the next check drops changes that arrive while this screen isn't showing.
        if (!GameStateManager.Instance.Exists || GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.InitialisationState)
            return;
        if (!SceneObject.ActiveInHierarchy || !mSlidersEnabled || !IsVisible)
            return;

        EnvironmentManager.Instance.EnableManualOverride();
        EnvironmentManager.Instance.SetPercentThroughDay(value, updateWeather: true);
        RefreshTimeLabel();
    }

    public void GoOffline() => GlobalSettingsManager.Instance.SIMULATE_OFFLINE = true;

    public void ResetSaveData() => ResetTo(0);

    public void LoadSave1() => ResetTo(1);

    public void LoadSave2() => ResetTo(2);

    public void LoadSave3() => ResetTo(3);

    /// <summary>Forgets the account on this device, so the next start makes a new one.</summary>
    public void ResetUserId()
    {
        // The id has to be emptied first, because LoadSave1 leads to the restart that reads the
        // device's state again.
        Preferences.SetString("user_id", "");
        LoadSave1();
    }

    public void ToggleEditMode() => MainMenuController.Instance.SelectEditLayout();

    /// <summary>Exactly what is missing to the next level, so that the level-up follows.</summary>
    public void AddXP()
    {
        var save = SaveDataManager.Instance;
        // The level's threshold is compared with the total experience, not with progress inside
        // the level: with a threshold of 500 and a total of 420, 80 is added.
        var missing = ExperienceLevelManager.Instance.GetXPForLevel(save.ActiveXPLevel + 1) - save.TotalXP;
        GameStateManager.Instance.ModifyRegularXP(missing, playAnimation: false, null, null);
    }

    public void ForceException() => throw new InvalidOperationException(DummyExceptionMessage);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Set without notice, so that taking over the current time doesn't count as a change by
        // the user and switch on the manual override.
        if (EnvironmentManager.Instance.Exists)
            TimeOfDaySlider.SetWithoutNotice(EnvironmentManager.Instance.PercentThroughDay);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }

    private static void Weather(EnvironmentManager.WeatherType type, WeatherManager.DailyWeather daily) =>
        EnvironmentManager.Instance.SetWeatherType(type, daily);

    /// <summary>
    /// The kind is 0 for a plain reset and 1 to 3 for the numbered saves. The restart is passed
    /// along rather than called here, so DeleteSaveData decides when it runs.
    /// </summary>
    private static void ResetTo(int kind) =>
        SaveDataManager.Instance.DeleteSaveData(kind, GameStateManager.Instance.ResetAndRestartGame, null);

    /// <summary>
    /// Reads the slider rather than the environment, so the label matches the handle.
    /// </summary>
    private void RefreshTimeLabel() => TimeOfDayLabel.Value = TimeOfDayText(TimeOfDaySlider.Value);
}
