using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.StatusAreas;

/// <summary>A status area that shows a value as a bar, out of the amount that would fill it.</summary>
public class ProgressBarStatusAreaController : StatusAreaController
{
    private const float FillSeconds = 2;

    /// <summary>Its horizontal scale is the fraction shown.</summary>
    public required SceneObject ProgressBar;
    public required Text m_DetailTextLabel;

    private float _displayedPerc;
    private int endAnimationValue;
    private int neededAnimationValue;

    public float DisplayedPercentage
    {
        get => _displayedPerc;
        set
        {
            _displayedPerc = value;
            ProgressBar.Transform.LocalScale = new Vector3(Scalar.Clamp01(value), 1, 1);
        }
    }

    public override int DisplayedValue
    {
        set
        {
            _displayedValue = value;
            m_DetailTextLabel.Value = string.Create(CultureInfo.InvariantCulture, $"{value}/{neededAnimationValue}");
        }
    }

    public void SetDetailsMessage(string text)
    {
        m_DetailTextLabel.Value = text;
        m_DetailTextLabel.SceneObject.SetActive(text.Length > 0);
    }

    public void SetIcon(int texIndex, int iconType)
    {
        if (LandingPlace.GetComponent<DynamicRawImage>() is { } image)
            DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(image, (DynamicAtlasManager.eItemType)iconType, texIndex);
    }

    public void SetProgressBarValue(int amount, int needed)
    {
        neededAnimationValue = needed;
        DisplayedPercentage = FractionOf(amount);
        DisplayedValue = amount;
    }

    /// <summary>The bar moves when an icon from the source has landed on it, or at once without a source.</summary>
    public void AnimateProgressBarValue(int from, int to, int needed, SceneObject? source)
    {
        StopCounting();
        endAnimationValue = to;
        SetProgressBarValue(from, needed);
        if (CoinAnimationController.Instance.Exists && source.Exists)
            CoinAnimationController.Instance.DisplayObjectAnimation(source, LandingPlace, to - from, this, ScreenObjectType);
        else
            RunToEnd();
    }

    public override void IncrementValueBy(int amount)
    {
        MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Reward);
        RunToEnd();
    }

    /// <summary>At the top level nothing more is needed, and the bar is full.</summary>
    private float FractionOf(int amount) => neededAnimationValue > 0 ? (float)amount / neededAnimationValue : 1;

    private void RunToEnd()
    {
        StopCounting();
        ActiveDisplayValueTween = Tween.Count(this, () => DisplayedValue, value => DisplayedValue = value, endAnimationValue, FillSeconds)
            .Eased(Ease.QuadInOut);
        ActiveValueTween = Tween.To(this, () => DisplayedPercentage, value => DisplayedPercentage = value, FractionOf(endAnimationValue), FillSeconds)
            .Eased(Ease.QuadInOut)
            .OnComplete(CountFinished);
    }
}
