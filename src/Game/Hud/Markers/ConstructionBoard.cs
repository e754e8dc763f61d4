/*
 * Drives a sign that first lists what a building needs and then shows its progress. The mode moves
 * from None or RequiredItems to ConstructionProgress, and repeated calls for the current mode are
 * ignored, so later progress goes through UpdateConstructionProgress. A change from items to
 * progress folds the sign flat, swaps its contents while it can't be seen and unfolds it. The
 * folds scale the height between 0 and mInitialScale, which OnCreated saves first.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>The sign on a building site. It names the building, and shows the time left once work has begun.</summary>
public sealed class ConstructionBoard : Component
{
    private const float FoldSeconds = 1;
    private const int Minute = 60;
    private const int Hour = 3600;

    public required Text m_Title;
    public required Text m_TimeLabel;
    public required SceneObject m_ProgressBarHolder;
    public required RectTransform m_ProgressBar;
    public required SceneObject ItemsHolder;

    private Vector3 mInitialScale;
    private float mTotalSeconds;
    /// <summary>
    /// Null until the first update, so that the first value is written even if it is 0.
    /// </summary>
    private int? mShownSeconds;

    public enum ConstructionDisplayMode
    {
        None = 0,
        RequiredItems = 1,
        ConstructionProgress = 2,
    }

    public ConstructionDisplayMode ActiveConstructionDisplayMode { get; private set; }

    public static string FormatTimeLeft(int seconds)
    {
        // Rounding to whole minutes before splitting them carries over properly: 7199 seconds
        // becomes 120 minutes and reads "2h 00", not "1h 60".
        var minutes = Scalar.RoundToInt((float)seconds / Minute);
        // The limits belong to the smaller unit: 60 gives "60s", 90 gives "1m 30", 3600 gives "60m
        // 00" and 5400 gives "1h 30".
        return seconds switch
        {
            <= Minute => string.Create(CultureInfo.InvariantCulture, $"{seconds}s"),
            <= Hour => string.Create(CultureInfo.InvariantCulture, $"{seconds / Minute}m {seconds % Minute:00}"),
            _ => string.Create(CultureInfo.InvariantCulture, $"{minutes / Minute}h {minutes % Minute:00}"),
        };
    }

    public void ShowRequiredItems(string labelString, bool animate)
    {
        if (ActiveConstructionDisplayMode == ConstructionDisplayMode.RequiredItems)
            return;

        ActiveConstructionDisplayMode = ConstructionDisplayMode.RequiredItems;
        m_Title.Value = labelString;
        if (animate)
            AnimateUp();
    }

    public void ShowConstructionProgress(string labelString, float secondsRemaining, float totalSeconds)
    {
        // Kept because the assignment below overwrites the mode, and the old one decides whether
        // the sign has to fold first.
        var previous = ActiveConstructionDisplayMode;
        if (previous == ConstructionDisplayMode.ConstructionProgress)
            return;

        (ActiveConstructionDisplayMode, mTotalSeconds, m_Title.Value) = (ConstructionDisplayMode.ConstructionProgress, totalSeconds, labelString);
        if (previous == ConstructionDisplayMode.RequiredItems)
            FoldDown().OnComplete(SignHidden);
        else
            ShowProgressDetails(true);
        // Needs mTotalSeconds, set above. The bar and time are filled in at once, even if the fold
        // keeps them hidden for another second.
        UpdateConstructionProgress(secondsRemaining);
    }

    public void UpdateConstructionProgress(float secondsRemaining)
    {
        // With 30 of 120 seconds left the bar is 0.75 full. A total of 0 counts as finished, which
        // also avoids dividing by it, and the clamp holds overruns within the bar.
        m_ProgressBar.AnchorMax = new Vector2(mTotalSeconds > 0 ? Scalar.Clamp01(1 - secondsRemaining / mTotalSeconds) : 1, 1);
        var seconds = Scalar.RoundToInt(secondsRemaining);
        // The label is rewritten only when the rounded second changes, while the bar moves on
        // every call.
        if (seconds != mShownSeconds)
            m_TimeLabel.Value = FormatTimeLeft(seconds);
        mShownSeconds = seconds;
    }

    public void Hide() => FoldDown().OnComplete(() => SceneObject.SetActive(false));

    protected override void OnCreated()
    {
        mInitialScale = Transform.LocalScale;
        ShowProgressDetails(false);
    }

    private void SignHidden()
    {
        // The sign is flat at this moment, so the player doesn't see the contents change.
        ShowProgressDetails(true);
        AnimateUp();
    }

    private void ShowProgressDetails(bool shown)
    {
        ItemsHolder.SetActive(!shown);
        m_TimeLabel.SceneObject.SetActive(shown);
        m_ProgressBarHolder.SetActive(shown);
    }

    private void AnimateUp()
    {
        Transform.LocalScale = mInitialScale.WithY(0);
        Transform.TweenLocalScale(mInitialScale, FoldSeconds).Eased(Ease.ElasticOut);
    }

    private Tween FoldDown()
    {
        // An unfolding still in progress would pull the scale the other way, so it is stopped
        // first.
        Tween.StopAll(Transform);
        return Transform.TweenLocalScale(mInitialScale.WithY(0), FoldSeconds).Eased(Ease.ElasticIn);
    }
}
