using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>An egg, or another token of an event's currency, on the ground.</summary>
public sealed class SpecialCurrencyObject : GatherableObject
{
    public int _CurrencyIndex = (int)eCurrencyType.Eggs;

    public int CurrencyValue { get; set; } = 1;

    /// <summary>The object that dropped the token, which its pickup names: its island, then its uid.</summary>
    public (int Island, int Uid) Dropper;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        MainMenuController.Instance.SetButtonActive(false, 0);
        fromCharacter?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Pickup);
        StartRoutine(PickupCoinSequence());
    }

    private IEnumerator PickupCoinSequence()
    {
        yield return Wait.Seconds(0.5f);

        AnalyticsManager.LogEventWithParameters(AnalyticsManager.COLLECT_SPECIAL_CURRENCY_EVENT, new() { ["Amount"] = $"{CurrencyValue}", ["Source"] = "Pickup" });
        using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForPickup(Dropper.Island, Dropper.Uid)))
            SaveDataManager.Instance.IncrementCurrencyAmount(_CurrencyIndex, CurrencyValue, playAnimation: true, SceneObject);
        EndInteraction();
        RecordInGrid(false);
        SceneObject.Destroy();
    }
}
