namespace Quillhaven.Kelpmoor.Game.Island.Home.Trading;

/// <summary>
/// A stall where a hired trader sells what the player brings. It holds the trader's sale slots, as modifications of its own, and
/// its upgrade level, each level one more slot.
/// </summary>
public sealed partial class TraderStand : GridSceneInteractionObject
{
    private const int NumUpgrades = TraderStands.MostLevel;
    private const float UnattendedSeconds = 0.3f;

    /// <summary>The model sits this far along the stand's own x, beside the cell where the trader stands.</summary>
    private static readonly Vector3 ModelOffset = new(0.5f, 0, 0);

    public SkillType TraderSkill = SkillType.TraderFish;

    /// <summary>Upgrades bought, 0 to 3.</summary>
    public int TraderStandLevel;

    /// <summary>The model of the current level, a child of the stand.</summary>
    public SceneObject? TraderStandAsset;

    public int UpgradeLevel => TraderStandLevel;

    /// <summary>Whoever runs the stall: a tap on the stall is a word with them.</summary>
    public TraderObject? Trader { get; set; }

    /// <summary>The stand's sale record of a slot, counted from 0.</summary>
    public static ModificationType SlotModificationType(int slot) => ModificationType.TraderSupplyStatus0 + slot;

    public override void DisplayForEditor() => RefreshStandAsset(animate: false);

    public override void SetEditModePlacementActive(bool active) => base.SetEditModePlacementActive(active);

    public override void ProcessProperties() =>
        TraderStandLevel = GetIntProperty(UPGRADE_LEVEL_PROPERTY, GridItemPropertyType.IntegerValueProperty, 0);

    public override string GetLevelUpgradeAsset(int level) => KelpmoorResource.GetTraderStandResourcePath(TraderSkill, level);

    public override int GetNumUpgrades() => NumUpgrades;

    public override int GetUpgradeCost(int level) => TraderStands.UpgradeCost(level);

    public override string GetUpgradeStringForLevel(int level) =>
        $"{TranslationsDataManager.GetKeyValue("ui/trader_capacity_message")}{level} *(+1)*";

    public override string GetTitleKey() => Asset?.title ?? "";

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (Trader.Exists)
        {
            GridSceneInteractionController.Instance.SetInteractingWithObject(Trader, InteractionType.Talk);
            Trader.StartInteracting(InteractionType.Talk, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        ShowUIMessage(TranslationsDataManager.GetKeyValue(ExamineDescription), Transform.Position + Vector3.Up);
        StartRoutine(ReturnAfterDelay(UnattendedSeconds));
    }

    public override int GetIslandAssetID() => GridItemId;

    /// <summary>A sale that ends while the player is on the island puts the coin over the trader there and then.</summary>
    /// <returns>Never that the record may go: its price waits on the stall until it is collected.</returns>
    public override bool ModificationExpired(ObjectModification modification, List<SaveTransaction>? transactions)
    {
        if (IsSaleSlot(modification.Type) && Trader.Exists)
            Trader.CheckCreateTradeReadyMarker();
        return false;
    }

    public static bool IsSaleSlot(ModificationType type) =>
        type is >= ModificationType.TraderSupplyStatus0 and <= ModificationType.TraderSupplyStatus9;

    /// <summary>Replaces the model by the one of the current level, growing it in when asked.</summary>
    public void RefreshStandAsset(bool animate)
    {
        if (TraderStandAsset.Exists)
            TraderStandAsset.Destroy();

        var model = Resources.Load<SceneObject>(GetLevelUpgradeAsset(TraderStandLevel)).Instantiate(Transform.Position, Transform.Rotation);
        model.Transform.SetParent(Transform);
        model.Transform.LocalPosition = ModelOffset;
        TraderStandAsset = model;
        if (!animate)
            return;

        var scale = model.Transform.LocalScale;
        model.Transform.LocalScale = Vector3.Zero;
        Tween.To(model.Transform, () => model.Transform.LocalScale, value => model.Transform.LocalScale = value, scale, GrowSeconds)
            .Eased(Ease.ElasticOut);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RefreshStandAsset(animate: false);
    }
}
