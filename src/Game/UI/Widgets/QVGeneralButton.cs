/*
 * Layers press sounds, a light vibration and two looks over the base button. OnStarted captures
 * the normal colour and derives the selected one from it; SetSelected then swaps Colors.Normal
 * between the two, and SetEnabled paints the image from whatever Colors holds at that moment.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Widgets;

/// <summary>The game's standard button: it sounds and buzzes, and can look selected or switched off.</summary>
public class QVGeneralButton : Button
{
    private const float SelectedBrightness = 0.7f;

    private Color mDefaultColor = Color.White;
    private Color mSelectedColor = Color.White;

    /// <summary>
    /// Needs OnStarted to have run, since until then both colours are white.
    /// </summary>
    public void SetSelected(bool selected) => Colors = Colors with { Normal = selected ? mSelectedColor : mDefaultColor };

    public void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        // Colors.Normal already carries the selection, so enabling a selected button again brings
        // back its selected colour.
        if (Image.Exists)
            Image.Color = enabled ? Colors.Normal : Colors.Disabled;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled)
            return;

        Play(MainMenuController.GUISound.ButtonMouseDown);
        base.OnPointerDown(pointer);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled)
            return;

        Play(MainMenuController.GUISound.Select);
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.LightImpact);
        base.OnPointerClick(pointer);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        mDefaultColor = Colors.Normal;
        mSelectedColor = mDefaultColor.Shaded(SelectedBrightness).WithAlpha(1);
    }

    private static void Play(MainMenuController.GUISound sound)
    {
        if (MainMenuController.Instance.Exists)
            MainMenuController.Instance.PlayGUISound(sound);
    }
}
