namespace Quillhaven.Kelpmoor.Game.Hud.Celebrations;

public sealed partial class CongratulationsPopup
{
    /// <summary>The bar fills once the stars have popped in.</summary>
    private const float ExperienceDelay = 1;
    private const float ExperienceSeconds = 1;

    /// <summary>How long a bar filled to the next level stays in view before the level is announced.</summary>
    private const float FullBarSeconds = 1.2f;

    /// <summary>A row, which centres whichever of the reward and the experience it holds.</summary>
    public required SceneObject RewardsBar;
    public required SceneObject RewardSection;
    public required Text RewardsText;
    public required DynamicRawImage RewardIcon;
    public required QVScrollBar XPBar;

    /// <summary>After a level up, the continuation waits until the new level and its unlocks have been seen.</summary>
    public void ShowMissionComplete(
        DialogueData missionData, int initialLevel, int initialXP, int finalXP, bool levelUp, Action<DialogueData?>? displayCompleteDelegate)
    {
        mActiveDialogueData = missionData;
        var title = TranslationsDataManager.GetKeyValue("ui/quest_complete_title").Replace("[TITLE]", DialogueManager.GenerateTitle(missionData, true));
        var message = $"{TranslationsDataManager.GetKeyValue("ui/quest_complete")}\n{title}";
        var mode = levelUp ? DisplayMode.MissionCompleteLevelUp : DisplayMode.MissionCompleteSimple;
        Celebrate(mode, MissionIcon, message, 0, displayCompleteDelegate);

        var hasExperience = missionData.xp > 0;
        RewardsBar.SetActive(ShowReward(missionData) || hasExperience);
        XPBar.SceneObject.SetActive(hasExperience);
        if (hasExperience)
            FillExperienceBar(initialLevel, initialXP, finalXP);
        if (levelUp)
        {
            Tween.Delay(this, hasExperience ? ExperienceDelay + ExperienceSeconds + FullBarSeconds : ExperienceSeconds)
                .OnComplete(() => ShowLevelUp(initialLevel + 1, displayCompleteDelegate, 0));
        }
    }

    private bool ShowReward(DialogueData mission)
    {
        var text = DialogueManager.GetResultDisplayDetails(mission, out var iconIndex, out var iconKind);
        RewardSection.SetActive(text.Length > 0);
        if (text.Length == 0)
            return false;

        RewardsText.Value = text;
        RewardIcon.ShowIcon(iconKind, iconIndex);
        return true;
    }

    private void FillExperienceBar(int level, int initialXP, int finalXP)
    {
        var levels = ExperienceLevelManager.Instance;
        var floor = levels.GetXPForLevel(level);
        var span = levels.GetXPForLevel(level + 1) - floor;
        if (span == 0)
        {
            // At the top level there is nothing left to earn.
            XPBar.SetValues(levels.MaxXP, levels.MaxXP);
            return;
        }

        // What goes past the next level counts towards the one after, which the level up announces.
        XPBar.SetValues(initialXP - floor, span);
        XPBar.AnimateValueTo(Math.Min(finalXP - floor, span), ExperienceSeconds, ExperienceDelay);
        Tween.Delay(this, ExperienceDelay).OnComplete(() => MusicManager.PlaySoundResource("xp_increase"));
    }
}
