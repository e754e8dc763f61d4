using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>
/// One reward's picture: the coin or the pearl for currency, the item's icon for an item, and for furniture and clothing the picture of
/// its model that was rendered to a file earlier.
/// </summary>
public sealed class AchievementRewardImageItem : UIBehaviour
{
    private static readonly Action<Texture?> Ignore = _ => { };

    public required DynamicRawImage mItemImage;

    private AchievementReward? mAchievementReward;
    private bool mUse3DTextureRenders = true;
    private bool mIsDirty;
    private Texture? mItemTexture;
    private Action<Texture?> mTextureLoadComplete = Ignore;

    public Color Color
    {
        get => mItemImage.Color;
        set => mItemImage.Color = value;
    }

    /// <summary>Furniture, clothing and outdoor furniture are shown as pictures of their models.</summary>
    public static bool Is3DReward(AchievementReward reward) => reward.reward_data is
        [InventoryManager.FurnitureType or InventoryManager.ClothingType or InventoryManager.OutdoorFurnitureType, ..];

    public void SetAchievementReward(AchievementReward? reward, bool use3DTextureRenders)
    {
        (mAchievementReward, mUse3DTextureRenders, mIsDirty) = (reward, use3DTextureRenders, true);
    }

    protected override void OnStarted() => Redraw();

    protected override void OnUpdate()
    {
        if (mIsDirty)
            Redraw();
    }

    protected override void OnDestroyed()
    {
        mTextureLoadComplete = Ignore;
        ClearTexture();
    }

    private void Redraw()
    {
        mIsDirty = false;
        if (mAchievementReward is not { } reward)
        {
            ClearTexture();
            return;
        }

        if (mUse3DTextureRenders && reward.reward_type == (int)AchievementDataManager.AchievementRewardType.Item && Is3DReward(reward))
        {
            mItemImage.Enabled = false;
            StopAllRoutines();
            StartRoutine(LoadRender(reward));
            return;
        }

        mItemImage.Enabled = true;
        PrizeIcons.Show(mItemImage, reward);
    }

    /// <summary>Read a frame later, as a request to the file would be; a missing or unreadable file falls back to the icon.</summary>
    private IEnumerator LoadRender(AchievementReward reward)
    {
        mTextureLoadComplete = texture => RenderLoaded(reward, texture);
        yield return null;
        mTextureLoadComplete(ReadRender(RenderToTextureHelper.GetFilePathForCachedAchievementReward(reward)));
    }

    private static Texture? ReadRender(string path)
    {
        try
        {
            return File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private void RenderLoaded(AchievementReward reward, Texture? texture)
    {
        mItemImage.Enabled = true;
        if (texture is null)
        {
            PrizeIcons.Show(mItemImage, reward);
            return;
        }

        mItemTexture = texture;
        mItemImage.SetTexture(texture);
        mItemImage.SetUVRect(new Rect(0, 0, 1, 1));
    }

    private void ClearTexture()
    {
        mItemImage.SetTexture(null);
        mItemTexture = null;
    }
}
