/*
 * Ties the option controls to the settings behind them. ShowOptions copies the current values into
 * the controls, and the change handlers carry the player's changes back. The handlers do nothing
 * while the screen is not visible, so a control that changes then alters no setting.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Options;

public sealed partial class SettingsScreen
{
    /// <summary>Quality levels count down from the best, while the stars count up to it.</summary>
    private const int BestQualityStar = 3;

    public required Slider MusicSlider;
    public required Slider SoundSlider;
    public required StarController m_StarController;
    public required Toggle m_VibrationToggle;

    /// <summary>One for each <see cref="PlatformUtils.RotationMode"/>, in order.</summary>
    public required List<Toggle> m_RotationModeButtons;
    public required SceneObject VibrationRow;
    public required SceneObject RotationRow;

    public void OnMusicVolumeChanged(float volume)
    {
        if (!IsVisible || !MusicManager.Instance.Exists)
            return;
        // The manager takes the new volume at once, and the stored copy keeps the player's choice.
        MusicManager.Instance.MusicVolumeLevel = volume;
        EncryptedPlayerPrefs.SetFloat("MusicVolume", volume);
    }

    public void OnSFXVolumeChanged(float volume)
    {
        if (!IsVisible || !MusicManager.Instance.Exists)
            return;
        MusicManager.Instance.SoundVolumeLevel = volume;
        EncryptedPlayerPrefs.SetFloat("SFXVolume", volume);
    }

    public void OnVibrationChanged(bool enabled)
    {
        if (IsVisible)
            PlatformUtils.VibrationEnabled = enabled;
    }

    public void RotationModeSelected(PlatformUtils.RotationMode mode)
    {
        if (IsVisible)
            PlatformUtils.DeviceRotationMode = mode;
    }

    /// <summary>Sets the controls without notice, so that merely opening the screen stores nothing.</summary>
    private void ShowOptions()
    {
        // Without a music manager the sliders keep their position, and their handlers ignore
        // changes too.
        if (MusicManager.Instance.Exists)
        {
            MusicSlider.SetWithoutNotice(MusicManager.Instance.MusicVolumeLevel);
            SoundSlider.SetWithoutNotice(MusicManager.Instance.SoundVolumeLevel);
        }

        m_VibrationToggle.SetWithoutNotice(PlatformUtils.VibrationEnabled);
        // The toggle's place in the list is compared with the mode's number, so reordering the
        // list would mark the wrong mode.
        foreach (var (mode, toggle) in m_RotationModeButtons.Index())
            toggle.SetWithoutNotice(mode == (int)PlatformUtils.DeviceRotationMode);
        // The same subtraction works both ways: level 0 selects star index 3, and picking index 1
        // sets level 2.
        m_StarController.SetSelectedIndex(BestQualityStar - (int)DeviceSettings.Instance.CurrentQualityLevel);
        m_StarController.SetSelectionCallback(star => DeviceSettings.Instance.SetQualityDeviceOverride(BestQualityStar - star));
    }
}
