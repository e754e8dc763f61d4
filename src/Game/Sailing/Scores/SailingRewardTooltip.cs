/*
 * Draws one chest closed, then opens it on demand to reveal what it holds. SetupReward stores the
 * reward and chest index that ShowReward later reads, so it has to run first. ShowReward swaps the
 * picture, starts a particle burst tracked over the chest, and pops in the star and the icon for
 * the reward. The burst stays in mParticlesGO until StopShowingReward or destruction removes it.
 */
using System.Globalization;
using RewardType = Quillhaven.Kelpmoor.Game.Sailing.Scores.MinigameRewardData.RewardType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Scores;

/// <summary>One of the chests on the results bar.</summary>
public sealed class SailingRewardTooltip : UIBehaviour
{
    private const float REWARD_APPEAR_TIME = 0.5f, REWARD_ROTATE_TIME = 3, BurstFadeSeconds = 1;

    public required Image ChestImage;
    public required RectTransform ChestRoot, ChestOpenRoot;
    public required SceneObject StarBurst, GoldCoin, PearlIcon;
    public required DynamicRawImage ItemTile;
    public required Text CoinText;

    private SceneObject? mParticlesGO;
    private int mIndex;

    public MinigameRewardData RewardData { get; private set; } = new(0, RewardType.None, 0);

    public void SetupReward(MinigameRewardData rewardData, int index)
    {
        (RewardData, mIndex) = (rewardData, index);
        SetChestImage(index, open: false);
    }

    public void SetChestImage(int index, bool open) =>
        ChestImage.Sprite = Resources.Load<Sprite>($"UGUI/chests/reward_chest_{index}_{(open ? "open" : "closed")}");

    public void ShowReward()
    {
        SetChestImage(mIndex, open: true);
        mParticlesGO = CameraObjectOverlayManager.Instance
            .InstantiateAndTrackObject("Effects/UGUIChestOpenBurst", ChestOpenRoot, CameraObjectOverlayManager.TrackingFlags.POSITION_XY);
        // The burst is scaled by the width of ChestOpenRoot as the overlay camera measures it, so
        // that it matches the chest's size.
        var size = CameraObjectOverlayManager.GetRectTransformCameraSize(CameraObjectOverlayManager.Instance.ActiveOverlayCamera, ChestOpenRoot);
        mParticlesGO?.Transform.LocalScale = new(size.X);

        Appear(StarBurst);
        // One full turn takes 3 seconds: a turn of 0.25 gives 90 degrees. Linear easing keeps the
        // speed even where one round runs into the next.
        Tween.Progress(this, turn => StarBurst.Transform.LocalRotation = Quaternion.Euler(0, 0, 360 * turn), REWARD_ROTATE_TIME).Eased(Ease.Linear).Forever();
        // RewardData.RewardData is an item id for the icon here, but an amount to print for the
        // other types. None shows just the open chest and the star.
        if (RewardData.Reward == RewardType.Item)
        {
            Appear(ItemTile.SceneObject);
            ItemTile.ShowIcon(DynamicAtlasManager.eItemType.Item, RewardData.RewardData);
        }
        else if (RewardData.Reward != RewardType.None)
        {
            Appear(RewardData.Reward == RewardType.HardCurrency ? PearlIcon : GoldCoin);
            Appear(CoinText.SceneObject);
            CoinText.Value = RewardData.RewardData.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void StopShowingReward() => RemoveBurst(BurstFadeSeconds);

    protected override void OnDestroyed() => RemoveBurst(0);

    private static void Appear(SceneObject part)
    {
        part.SetActive(true);
        part.Transform.LocalScale = Vector3.Zero;
        part.Transform.TweenLocalScale(1, REWARD_APPEAR_TIME).Eased(Ease.QuadInOut);
    }

    private void RemoveBurst(float delay)
    {
        // RemoveBurst clears the field, so destruction after StopShowingReward ends here.
        if (!mParticlesGO.Exists)
            return;

        // OnDestroyed also comes through here, and the manager may have gone first.
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.StopTrackingObject(mParticlesGO);
        // Stopped before the delayed destroy, so that particles already out have the delay to die
        // away.
        mParticlesGO.GetComponent<ParticleSystem>()?.Stop();
        mParticlesGO.Destroy(delay);
        mParticlesGO = null;
    }
}
