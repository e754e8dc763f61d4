using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

// The bar slides out by itself to show a new mission, progress on one, or the current one on arrival.
public sealed partial class MiniMissionsBar
{
    private const float NewItemDelay = 1.01f;
    private const float PopSeconds = 0.25f;
    private const float NewMissionSeconds = 2.5f;
    private const float UpdatedMissionSeconds = 2.75f;
    private const float ResumeSeconds = 3.5f;

    private bool mAnimatingSequenceActive;

    public void AnimateForNewMission(SceneObject? source, DialogueData mission) => StartSequence(AnnounceNew(mission));

    public void AnimateForUpdatedMission(SceneObject? source, DialogueData mission) => StartSequence(AnnounceUpdate(mission));

    public void ShowResumeDetails()
    {
        SceneObject.SetActive(true);
        Refresh();
        if (mActiveMissionItems.Count > 0)
            StartRoutine(ShowCurrentMission());
    }

    /// <summary>
    /// Sparkles over an item, which go once their burst has faded rather than stay in the scene for the island's visit: the island's
    /// own, made under its arrival's cover, where they are free, or else a burst made now.
    /// </summary>
    public void CreateParticleEffect(SceneObject listItem)
    {
        if (!TryLendSparkle(listItem.RectTransform))
            CameraObjectOverlayManager.Instance.InstantiateAndTrackObject(SparkleTemplate, listItem.RectTransform, SparkleTracking)?.Destroy(SparkleSeconds);
    }

    private void StartSequence(IEnumerator sequence)
    {
        SceneObject.SetActive(true);
        mPlayingTransition = mAnimatingSequenceActive = true;
        Refresh();
        StartRoutine(sequence);
    }

    private void EndSequence() => mPlayingTransition = mAnimatingSequenceActive = false;

    /// <summary>Look it up afresh after every wait: another announcement may have rebuilt the list.</summary>
    private SceneObject? ItemFor(DialogueData mission) =>
        mActiveMissionItems.ElementAtOrDefault(GetIndexForDialogueData(mission))?.SceneObject;

    private IEnumerator AnnounceNew(DialogueData mission)
    {
        if (ItemFor(mission) is { } item)
        {
            MoveToPositionInternal(BarState.BarVisible, animate: true);
            item.SetActive(false);
            yield return Wait.Seconds(NewItemDelay);
            Highlight(mission);
            if (item.Exists)
            {
                item.SetActive(true);
                item.Transform.LocalScale = new Vector3(0.1f);
                item.Transform.TweenLocalScale(1, PopSeconds).Eased(Ease.ElasticOut);
            }
        }

        yield return Wait.Seconds(NewMissionSeconds);
        MoveToPositionInternal(BarState.ButtonVisible, animate: true);
        EndSequence();
    }

    private IEnumerator AnnounceUpdate(DialogueData mission)
    {
        if (ItemFor(mission) is not null)
        {
            MoveToPositionInternal(BarState.BarVisible, animate: true);
            yield return Wait.Seconds(PopSeconds);
            Highlight(mission);
        }

        yield return Wait.Seconds(UpdatedMissionSeconds);
        EndSequence();
        MoveToPositionInternal(BarState.ButtonVisible, animate: true);
    }

    private IEnumerator ShowCurrentMission()
    {
        MoveToPositionInternal(BarState.BarVisible, animate: true);
        ShowDetailsForQuest(mSelectedListItem, MiniMissionDetailsPanel.DisplayStyle.Regular);
        yield return Wait.Seconds(ResumeSeconds);
        MoveToPositionInternal(BarState.ButtonVisible, animate: true);
    }

    private void Highlight(DialogueData mission)
    {
        if (ItemFor(mission) is not { } item)
            return;

        ShowDetailsForQuest(item, MiniMissionDetailsPanel.DisplayStyle.Compact);
        CreateParticleEffect(item);
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
    }
}
