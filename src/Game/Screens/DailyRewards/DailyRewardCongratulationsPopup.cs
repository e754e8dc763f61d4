using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>
/// The end of a claim: the prize grows in over a turning star with a burst of sparkles, is given to the player, and the claim is
/// recorded with it in one list of changes.
/// </summary>
public sealed class DailyRewardCongratulationsPopup : UIBehaviour
{
    public const float BOX_APPEAR_TIME = 0.3f;

    private const float BurstDelaySeconds = 0.2f, GrantDelaySeconds = 0.5f, HideWaitSeconds = 0.4f, ParticleLingerSeconds = 1;
    private const float HiddenScale = 0.01f, FullTurn = 360;

    public required AchievementRewardImageItem _AchievementRewardItem;
    public required RectTransform _Box;
    public required QVCanvasGroupHelper _BGFader;
    public required RectTransform _StarBurst;
    public Text? _CongratulationsText;

    /// <summary>Seconds a turn of the star burst.</summary>
    public float REWARD_ROTATE_TIME = 3;

    private AchievementReward? mAchievementReward;
    private float mBoxScale = 1;
    private Action mCongratulationsCompleteDelegate = () => { };
    private bool mVisible;
    private SceneObject? mParticlesGO;

    public bool IsVisible => mVisible;

    public float BoxScale
    {
        get => mBoxScale;
        set
        {
            mBoxScale = value;
            _Box.Transform.LocalScale = new Vector3(value);
        }
    }

    public float StarRotation
    {
        get => _StarBurst.Transform.LocalRotation.EulerAngles.Z;
        set
        {
            var euler = _StarBurst.Transform.LocalRotation.EulerAngles;
            _StarBurst.Transform.LocalRotation = Quaternion.Euler(euler.X, euler.Y, value);
        }
    }

    public void ShowCongratulations(AchievementReward reward, Action? congratulationsComplete, List<SaveTransaction>? saveTransactions)
    {
        mVisible = false;
        (mCongratulationsCompleteDelegate, mAchievementReward) = (congratulationsComplete ?? (() => { }), reward);
        BoxScale = HiddenScale;
        SceneObject.SetActive(true);
        _AchievementRewardItem.SetAchievementReward(reward, use3DTextureRenders: true);
        var text = TranslationsDataManager.GetKeyValue("ui/daily_reward_congratulations_prize")
            .Replace("[PRIZE]", "\n" + RecycleMachineCongratulationsPopup.GetRewardTitle(reward), StringComparison.Ordinal);
        _CongratulationsText?.Value = QVAnimatedText.InsertHighlightColorTag(text);
        StartRoutine(Appear(reward, saveTransactions));
    }

    public void ButtonPressed_HidePopup()
    {
        if (!mVisible)
            return;

        DestroyParticles();
        mVisible = false;
        StartRoutine(Disappear());
    }

    public void ResetForRestart()
    {
        StopAllRoutines();
        Tween.StopAll(this);
        Tween.StopAll(_BGFader);
        DestroyParticles();
    }

    protected override void OnCreated()
    {
        SceneObject.SetActive(false);
        mVisible = false;
    }

    private void DestroyParticles()
    {
        if (!mParticlesGO.Exists)
            return;

        CameraObjectOverlayManager.Instance.StopTrackingObject(mParticlesGO);
        mParticlesGO.GetComponentsInChildren<ParticleSystem>().ForEach(particles => particles.Stop());
        mParticlesGO.Destroy(ParticleLingerSeconds);
        mParticlesGO = null;
    }

    private IEnumerator Appear(AchievementReward reward, List<SaveTransaction>? saveTransactions)
    {
        FadeTo(1);
        StarRotation = 0;
        Tween.To(this, () => 0f, value => StarRotation = value, FullTurn, REWARD_ROTATE_TIME).Forever();
        yield return Wait.Seconds(BurstDelaySeconds);

        Burst();
        yield return Wait.Seconds(GrantDelaySeconds);
        mVisible = true;
        GrantAndRecord(reward, saveTransactions);
    }

    private void Burst()
    {
        var overlay = CameraObjectOverlayManager.Instance;
        var picture = _AchievementRewardItem.RectTransform;
        mParticlesGO = overlay.InstantiateAndTrackObject("Effects/UGUIChestOpenBurst", picture, CameraObjectOverlayManager.TrackingFlags.POSITION_XY);
        if (!mParticlesGO.Exists)
            return;

        var size = CameraObjectOverlayManager.GetRectTransformCameraSize(overlay.ActiveOverlayCamera, picture);
        mParticlesGO.Transform.LocalScale = new Vector3(size.X, size.Y, 0);
    }

    /// <summary>The prize and the claim land in one list: the caller's, or a new one that goes to the save here.</summary>
    private void GrantAndRecord(AchievementReward reward, List<SaveTransaction>? saveTransactions)
    {
        var transactions = saveTransactions ?? [];
        var source = _AchievementRewardItem.SceneObject;
        var given = DailyRewardGrant.Give(reward, source, transactions);
        if (given.Count > 0)
            MainMenuController.Instance.DisplayAddToInventory(source, given[^1], given.Count);
        DailyRewardPopup.Instance.PopupData?.MarkCollectionComplete(transactions);
        if (saveTransactions is null)
            SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    private IEnumerator Disappear()
    {
        FadeTo(0);
        yield return Wait.Seconds(HideWaitSeconds);
        Tween.StopAll(this);
        SceneObject.SetActive(false);
        mCongratulationsCompleteDelegate();
    }

    private void FadeTo(float end)
    {
        Tween.To(this, () => BoxScale, value => BoxScale = value, end, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        Tween.To(_BGFader, () => _BGFader.Alpha, value => _BGFader.Alpha = value, end, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
    }
}
