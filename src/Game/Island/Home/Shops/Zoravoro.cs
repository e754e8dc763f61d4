namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>
/// A clothier in disguise, as a rock, a bush or a scarecrow, who will only sell once the player has reached the eleventh sea.
/// </summary>
public sealed class Zoravoro : ClothingSalesObject
{
    public enum DisguiseType
    {
        Rock = 0,
        Bush = 1,
        Scarecrow = 2,
    }

    /// <summary>The sea region whose opening brings the disguised seller out of hiding.</summary>
    public const int SellingRegion = 11;

    public DisguiseType ActiveDisguise;
    public required SceneObject RockObject, BushObject, ScarecrowObject;
    public string NotYetDialogueKey = "i4_diruve/zoravoro_not_yet";

    private bool mSalesAvailable;

    public bool SalesAvailable => mSalesAvailable;

    public void CheckAvailability() => mSalesAvailable = MapDataManager.Instance.IsActiveRegion(SellingRegion);

    public string GetDisplayName() =>
        TranslationsDataManager.GetKeyValue(mSalesAvailable ? "characters/zoravoro" : "characters/zoravoro_early");

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (mSalesAvailable)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        MainMenuController.Instance.SetButtonActive(false, 0);
        ActiveInteractionType = interactionType;
        InteractionActive = true;
        FrameTheConversation(fromCharacter);
        SaleState = ClothingSaleState.PlayingOutro;
        Say(NotYetDialogueKey, EmotionType.EmRegular);
    }

    protected override void OnStarted()
    {
        CheckAvailability();
        base.OnStarted();
        RockObject.SetActive(ActiveDisguise == DisguiseType.Rock);
        BushObject.SetActive(ActiveDisguise == DisguiseType.Bush);
        ScarecrowObject.SetActive(ActiveDisguise == DisguiseType.Scarecrow);
    }
}
