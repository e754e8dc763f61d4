/*
 * Takes a prize popup from growing in to its closing call. A derived class begins with Present,
 * which starts Appear; that grows the box, turns the star, fires the sparkles and only then lets a
 * tap through by setting mVisible. ButtonPressed_HidePopup starts Disappear, which shrinks the
 * box, turns the object off and runs the completion action last. ResetForRestart cuts this short
 * without running that action.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Screens.Rewards;

/// <summary>
/// A prize shown off: it grows in over a turning star with a burst of sparkles, waits for a tap, and shrinks away. What the prize does
/// once it has grown in is the caller's.
/// </summary>
public abstract class PrizeCongratulationsPopup : UIBehaviour
{
    public const float BOX_APPEAR_TIME = 0.3f;

    /// <summary>
    /// HideWaitSeconds is longer than BOX_APPEAR_TIME, 0.4 against 0.3, so the shrinking is over
    /// before Disappear stops the tweens and turns the object off.
    /// </summary>
    private const float BurstDelaySeconds = 0.2f, ShownDelaySeconds = 0.5f, HideWaitSeconds = 0.4f, ParticleLingerSeconds = 1;
    private const float HiddenScale = 0.01f, FullTurn = 360;

    public required RectTransform _Box;
    public required QVCanvasGroupHelper _BGFader;
    public required RectTransform _StarBurst;
    public Text? _CongratulationsText;

    /// <summary>Seconds a turn of the star burst.</summary>
    public float REWARD_ROTATE_TIME = 3;

    private float mBoxScale = 1;
    private Action mCongratulationsCompleteDelegate = () => { };
    /// <summary>
    /// Set at the end of Appear and cleared by the tap or the next Present, so it is false while
    /// the box grows or shrinks, though the box can be seen.
    /// </summary>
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
            // Only Z changes; X and Y are read back and kept.
            var euler = _StarBurst.Transform.LocalRotation.EulerAngles;
            _StarBurst.Transform.LocalRotation = Quaternion.Euler(euler.X, euler.Y, value);
        }
    }

    /// <summary>Where the prize is drawn, which the sparkles follow.</summary>
    protected abstract RectTransform PrizePicture { get; }

    public void ButtonPressed_HidePopup()
    {
        // Passes over taps while the prize grows in, and repeated taps, which would run the
        // completion action twice.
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
        // FadeTo gives the background's tween _BGFader as its owner, so stopping this object's
        // tweens does not reach it.
        Tween.StopAll(_BGFader);
        DestroyParticles();
    }

    public void DestroyParticles()
    {
        if (!mParticlesGO.Exists)
            return;

        // The sparkles are given a second to linger, then forgotten here, so that another call
        // finds nothing to release.
        CameraObjectOverlayManager.Instance.ReleaseParticles(mParticlesGO, ParticleLingerSeconds);
        mParticlesGO = null;
    }

    /// <summary>Shows the prize under its title; <paramref name="shown"/> runs once it has grown in and can be tapped away.</summary>
    protected void Present(AchievementReward reward, Action? congratulationsComplete, Action shown)
    {
        mVisible = false;
        mCongratulationsCompleteDelegate = congratulationsComplete ?? (() => { });
        // Made small before the object is turned on, so that the box is not seen at its earlier
        // size.
        BoxScale = HiddenScale;
        SceneObject.SetActive(true);
        var text = TranslationsDataManager.GetKeyValue("ui/daily_reward_congratulations_prize")
            .Replace("[PRIZE]", "\n" + GetRewardTitle(reward), StringComparison.Ordinal);
        _CongratulationsText?.Value = QVAnimatedText.InsertHighlightColorTag(text);
        StartRoutine(Appear(shown));
    }

    /// <summary>The prize's name: its amount of coins or pearls, or the item's title.</summary>
    public static string GetRewardTitle(AchievementReward reward) => (AchievementDataManager.AchievementRewardType)reward.reward_type switch
    {
        AchievementDataManager.AchievementRewardType.RegularCurrency when reward.reward_data is [var amount, ..] =>
            TranslationsDataManager.GetKeyValue("ui/reward_coins").Replace("[AMOUNT]", $"{amount}", StringComparison.Ordinal),
        AchievementDataManager.AchievementRewardType.PremiumCurrency when reward.reward_data is [var amount, ..] =>
            TranslationsDataManager.GetKeyValue("ui/reward_pearls").Replace("[AMOUNT]", $"{amount}", StringComparison.Ordinal),
        AchievementDataManager.AchievementRewardType.Item when reward.reward_data is [var itemType, ..] =>
            InventoryManager.Instance.GetTitleForItem(itemType, ItemDataOf(reward)),
        _ => "",
    };

    /// <summary>The item's own data, rebuilt from the prize for furniture and clothing; none for anything else.</summary>
    public static int[] ItemDataOf(AchievementReward reward) => reward.reward_data switch
    {
        [InventoryManager.FurnitureType or InventoryManager.OutdoorFurnitureType, _, var asset, ..] => [asset],
        [InventoryManager.ClothingType, _, var category, var id, ..] => [id, category],
        _ => [],
    };

    private IEnumerator Appear(Action shown)
    {
        FadeTo(1);
        StarRotation = 0;
        // A turn ends at 360, the same angle as the 0 it starts over from, so the star does not
        // jump between turns.
        Tween.To(this, () => 0f, value => StarRotation = value, FullTurn, REWARD_ROTATE_TIME).Forever();
        yield return Wait.Seconds(BurstDelaySeconds);

        Burst();
        yield return Wait.Seconds(ShownDelaySeconds);
        // Comes 0.7 seconds after the start, when the box has been full size for 0.4. It is set
        // before the caller's action runs, so that action finds IsVisible true.
        mVisible = true;
        shown();
    }

    private void Burst()
    {
        var overlay = CameraObjectOverlayManager.Instance;
        mParticlesGO = overlay.InstantiateAndTrackObject("Effects/UGUIChestOpenBurst", PrizePicture, CameraObjectOverlayManager.TrackingFlags.POSITION_XY);
        if (!mParticlesGO.Exists)
            return;

        // Scales the burst by the picture's size as the overlay camera measures it, so a larger
        // picture gets a larger burst.
        var size = CameraObjectOverlayManager.GetRectTransformCameraSize(overlay.ActiveOverlayCamera, PrizePicture);
        mParticlesGO.Transform.LocalScale = new Vector3(size.X, size.Y, 0);
    }

    private IEnumerator Disappear()
    {
        FadeTo(0);
        yield return Wait.Seconds(HideWaitSeconds);
        // Ends the star's endless turning. It must follow the wait, because the shrinking has the
        // same owner and would be cut off.
        Tween.StopAll(this);
        SceneObject.SetActive(false);
        // Runs last, so that the caller finds the popup already turned off.
        mCongratulationsCompleteDelegate();
    }

    /// <summary>
    /// Box and background go from wherever they are to the same end, 1 for shown or 0 for gone, in
    /// the same time.
    /// </summary>
    private void FadeTo(float end)
    {
        Tween.To(this, () => BoxScale, value => BoxScale = value, end, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        Tween.To(_BGFader, () => _BGFader.Alpha, value => _BGFader.Alpha = value, end, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
    }
}
