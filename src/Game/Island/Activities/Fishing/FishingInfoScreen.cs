namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

/// <summary>The card that names a fish on the line, with what it sells for and how rare it is.</summary>
public sealed class FishingInfoScreen : AbstractScreen<FishingInfoScreen>
{
    public required Text m_FishNameLabel;
    public required Text m_FishPriceLabel;
    public required Image[] m_FishRarityStars;

    public override bool DestroyOnHide => false;

    /// <summary>The index of the last star shown: 4 (five stars) for the rarest fish, 0 (one star) for the commonest.</summary>
    public static int HighestStarIndex(float rarity) => rarity switch
    {
        // The bounds are compared in double precision, but for the half, as the stored weights have always been.
        _ when rarity < 0.1 => 4,
        _ when rarity < 0.2 => 3,
        _ when rarity < 0.5f => 2,
        _ when rarity < 0.88 => 1,
        _ => 0,
    };

    public void SetupForFish(CreatureDefinition fish)
    {
        m_FishNameLabel.Value = TranslationsDataManager.GetKeyValue(fish.title);
        if (InventoryManager.Instance.GetItemDefinitionForItem(fish.item) is { } item)
            m_FishPriceLabel.Value = $"{item.cost}";

        var highest = HighestStarIndex(fish.rarity);
        for (var star = 0; star < m_FishRarityStars.Length; star++)
            m_FishRarityStars[star].SceneObject.SetActive(star <= highest);
    }

    /// <summary>It slides down from the top while the fish is on the line.</summary>
    public void Show() => Show(instant: false);

    public void Hide()
    {
        if (IsVisible)
            Hide(instant: false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }

    protected override void OnSizeChanged()
    {
        base.OnSizeChanged();
        if (m_SafeArea.Exists)
            RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
    }
}
