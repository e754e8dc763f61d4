namespace Quillhaven.Kelpmoor.Game.UI.Speech;

// The answers under a question, and the line that lists a mission's rewards.
public sealed partial class SpeechBubbleController
{
    private const float mSpeechResponseButtonsHeight = 50;

    /// <summary>A question whose answers are all alike, such as a riddle, has no answer that a key may give.</summary>
    public const int NoConfirmingResponse = -1;

    public required List<SceneObject> ResponseButtonsRegular, ResponseButtonsLong;
    public required SceneObject m_RewardSection, m_XPIcon;
    public required Text m_XPText, m_RewardText;
    public required DynamicRawImage m_RewardIcon;

    private List<SceneObject> mActiveButtonsSet = [];
    private Action<int>? mResponseButtonPressedDelegate;
    private int mConfirmingResponse = NoConfirmingResponse;

    public enum ResponseButtonDisplayFormat
    {
        Regular,
        Long,
    }

    public void DisplayQuestion(
        IReadOnlyList<ResponseBarOption> options, Action<int> responsePressed, ResponseButtonDisplayFormat format,
        int confirming = NoConfirmingResponse)
    {
        mActiveButtonsSet = format == ResponseButtonDisplayFormat.Long ? ResponseButtonsLong : ResponseButtonsRegular;
        (mResponseButtonPressedDelegate, mConfirmingResponse) = (responsePressed, confirming < options.Count ? confirming : NoConfirmingResponse);
        foreach (var (button, option) in mActiveButtonsSet.Zip(options))
        {
            button.SetActive(true);
            button.GetComponentInChildren<Text>()?.Value = option.label;
            button.Transform.LocalScale = new Vector3(ShrunkScale);
            ScaleButton(button, 1);
        }

        GrowBar(mSpeechResponseButtonsHeight + mActiveHeightOffset);
    }

    public void ConfirmResponse(int index)
    {
        var pressed = mResponseButtonPressedDelegate;
        if (pressed is null)
            return;

        // The buttons go first, since the answer may bring a taller line or another question.
        mResponseButtonPressedDelegate = null;
        HideResponseSection(instant: false);
        pressed(index);
    }

    /// <summary>Whether a question is showing, whatever the key did with it.</summary>
    /// <remarks>The confirming answer is given only once its button has popped in, so that a key pressed to hurry the
    /// line before does not answer a question the player has not yet seen.</remarks>
    public bool ConfirmDefaultResponse()
    {
        if (mResponseButtonPressedDelegate is null)
            return false;

        if (mConfirmingResponse != NoConfirmingResponse && mActiveButtonsSet[mConfirmingResponse].Transform.LocalScale.X >= 0.999f)
            ConfirmResponse(mConfirmingResponse);
        return true;
    }

    public void HideResponseSection(bool instant)
    {
        if (instant)
            SpeechBarRoot.SizeDelta = RegularSize;
        else
            GrowBar(0);

        foreach (var button in mActiveButtonsSet)
        {
            var shrinking = ScaleButton(button, ShrunkScale).OnComplete(() => button.SetActive(false));
            if (instant)
                shrinking.Complete();
        }
    }

    /// <returns>Whether there is any reward to show.</returns>
    public bool ShowRewards(DialogueData dialogue)
    {
        var hasExperience = dialogue.xp > 0;
        m_XPText.Value = $"{dialogue.xp} XP";
        m_XPText.SceneObject.SetActive(hasExperience);
        m_XPIcon.SetActive(hasExperience);

        var reward = DialogueManager.GetResultDisplayDetails(dialogue, out var iconIndex, out var iconKind);
        var hasReward = !string.IsNullOrEmpty(reward);
        m_RewardText.Value = reward;
        m_RewardText.SceneObject.SetActive(hasReward);
        m_RewardIcon.SceneObject.SetActive(hasReward);
        if (hasReward)
            DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(m_RewardIcon, iconKind, iconIndex);

        m_RewardSection.SetActive(hasExperience || hasReward);
        return hasExperience || hasReward;
    }

    private static Tween ScaleButton(SceneObject button, float scale)
    {
        Tween.StopAll(button.Transform);
        return button.Transform.TweenLocalScale(scale, mExpandAnimationTime).Eased(Ease.QuadInOut);
    }
}
