/*
 * Draws a badge's count as a line of unit images and animates the units that a change touches.
 * Setup and SetCount store values and ask for a redraw; UpdateForDirty then picks each unit's
 * sprite and starts its pulse. A pulse restarts itself until StopPulses ends it, on the next
 * redraw or when the bar is destroyed.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.PowerBadges;

/// <summary>One badge as a row of units. Those that a change adds or removes pulse in a ripple.</summary>
public sealed class PowerBadgeUIBar : BadgeWidget
{
    public const float DESIRED_HEIGHT = 56;

    private const float INDICATE_TIME = 0.3f, TIME_BETWEEN_INDICATES = 0.1f, PulseHeight = 0.2f, ResetTime = 0.01f;

    public required Image _BGImage, _IconImage;
    public required Text _DiffText, _BadgeDescriptionText;
    public List<Image> _Bars = [];

    private int mDiff;

    public PowerBadgeType PowerBadgeType { get; private set; }

    public int PowerBadge { get; private set; }

    /// <summary>After the change.</summary>
    public int Count { get; private set; }

    public void Setup(PowerBadgeType powerBadgeType, int powerBadge, int count, int diff)
    {
        (PowerBadgeType, PowerBadge, Count, mDiff) = (powerBadgeType, powerBadge, count, diff);
        Redraw();
    }

    public void SetCount(int count)
    {
        // The difference from the last Setup stays in force, so this count too is read as the one
        // after the change.
        Count = count;
        RedrawNextFrame();
    }

    protected override void UpdateForDirty()
    {
        _BGImage.Sprite = Resources.Load<Sprite>(GetResourcePathForBG(PowerBadgeType, PowerBadge));
        _IconImage.Sprite = Resources.Load<Sprite>(GetResourcePathForIcon(PowerBadgeType, PowerBadge));
        _BadgeDescriptionText.Value = GetPowerBadgeDescription(PowerBadgeType, PowerBadge);
        // The third section leaves zero without digits; the first would otherwise show it as +0.
        _DiffText.Value = mDiff.ToString("+0;-0;''", CultureInfo.InvariantCulture);

        StopPulses();
        // Added units are part of Count, removed ones lie just past it. Count 5 after +2 keeps
        // units 0 to 2 and marks 3 and 4 as added; count 3 after -2 keeps the same three and marks
        // 3 and 4 as removed.
        var (kept, changed) = (Count - Math.Max(mDiff, 0), Math.Abs(mDiff));
        foreach (var (index, unit) in _Bars.Index())
        {
            var place = index - kept;
            var look = place < 0 ? "on" : place >= changed ? "off" : mDiff > 0 ? "added" : "removed";
            unit.Sprite = Resources.Load<Sprite>($"UGUI/power_badges/power_badge_unit_bar_{look}");
            // A pulse that was stopped midway leaves the unit stretched or squashed.
            unit.Transform.LocalScale = Vector3.One;
            if (place >= 0 && place < changed)
                ShowBarAnim(unit.Transform, TIME_BETWEEN_INDICATES * (mDiff > 0 ? place : changed - 1 - place));
        }
    }

    protected override void OnDestroyed() => StopPulses();

    private void StopPulses() => _Bars.ForEach(unit => Tween.StopAll(unit.Transform));

    private void ShowBarAnim(Transform unit, float delay)
    {
        // Delay and rest add up to the same time for each unit, which keeps the ripple in step
        // over its rounds. With two units the delays are 0 and 0.1 and the rests 0.21 and 0.11.
        var rest = Math.Abs(mDiff) * TIME_BETWEEN_INDICATES - delay + ResetTime;
        Tween.Progress(unit, share => unit.LocalScale = new Vector3(1, 1 + Math.Sign(mDiff) * PulseHeight * share, 1), INDICATE_TIME)
            .Eased(Ease.QuadInOut).Repeat(2, LoopType.PingPong).Delayed(delay)
            .OnComplete(() => Tween.Delay(unit, rest).OnComplete(() => ShowBarAnim(unit, delay)));
    }
}
