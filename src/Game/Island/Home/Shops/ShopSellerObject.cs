namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>
/// A seller who talks round a shop screen: a tap plays the greeting, the next tap once it has been said opens the shop, and closing
/// the shop plays the goodbye, after which a tap ends the visit.
/// </summary>
public abstract class ShopSellerObject : GridSceneInteractionObject
{
    public enum ClothingSaleState
    {
        Idle = 0,
        PlayingIntro = 1,
        SaleScreenActive = 2,
        PlayingOutro = 3,
    }

    /// <summary>Sellers speak through the bubble under this name, rather than through a conversation.</summary>
    public const string SpeakerName = "noticeboard";

    private const float CameraSeconds = 0.7f;

    public ClothingSaleState SaleState = ClothingSaleState.Idle;

    protected BaseCharacterMovementController? mSourceCharacterController;

    public abstract string SellIntroDialogueKey { get; set; }

    public abstract string SellCompleteDialogueKey { get; set; }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        if (GetComponent<CharacterBuilder>() is { } builder)
            builder.ProcessProperties(this);
        ReadDialogueKeys();
    }

    public override void DisplayForEditor()
    {
        if (GetComponent<CharacterBuilder>() is not { } builder)
            return;
        builder.SetupCharacterData();
        builder.BuildCharacter();
    }

    /// <summary>A tap or a choice to buy starts the greeting; any other kind of visit is the object base's.</summary>
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        if (interactionType is not (InteractionType.Talk or InteractionType.BuySell))
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        InteractionActive = true;
        BeginConversation(fromCharacter);
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        if (ActiveInteractionType is not (InteractionType.Talk or InteractionType.BuySell))
            return base.ProcessTap(screenPosition, overButton);

        mSourceCharacterController?.SetTalking(false);
        switch (SaleState)
        {
            case ClothingSaleState.PlayingOutro:
                if (!SpeechBubbleController.Instance.SkipAnimation())
                    return false;
                SaidGoodbye();
                return true;
            case ClothingSaleState.PlayingIntro:
                if (SpeechBubbleController.Instance.SkipAnimation())
                {
                    SpeechBubbleController.Instance.Hide();
                    DisplaySaleScreen();
                }

                return false;
            default:
                return false;
        }
    }

    public void TextDialogueComplete() => mSourceCharacterController?.SetTalking(false);

    public abstract void DisplaySaleScreen();

    public abstract void SetupStatusVisibility();

    protected abstract void ReadDialogueKeys();

    /// <summary>Frames the seller and says the greeting.</summary>
    protected virtual void BeginConversation(BaseCharacterMovementController? fromCharacter)
    {
        FrameTheConversation(fromCharacter);
        SaleState = ClothingSaleState.PlayingIntro;
        Say(SellIntroDialogueKey, EmotionType.EmSmoothSalesman);
    }

    protected virtual void SaidGoodbye() { }

    protected string ReadKey(string property, string current) =>
        GetStringProperty(property, GridItemPropertyType.TranslationStringProperty, current) ?? current;

    protected override void OnStarted()
    {
        base.OnStarted();
        mSourceCharacterController = GetComponentInChildren<BaseCharacterMovementController>();
    }

    protected void FrameTheConversation(BaseCharacterMovementController? fromCharacter)
    {
        BasicCameraController.Instance.FrameAsSpeaker(Transform.Position, fromCharacter, CameraSeconds, standOff: 1);
    }

    protected void Say(string key, EmotionType emotion)
    {
        var line = normalColorString + TranslationsDataManager.GetKeyValue(key) + endColorTag;
        if (mSourceCharacterController.Exists)
        {
            mSourceCharacterController.SetEmotionalState(emotion);
            mSourceCharacterController.SetTalking(true);
        }

        SpeechBubbleController.Instance.DisplayText(line, true, TextDialogueComplete, SceneObject, SpeakerName);
    }

    /// <summary>The goodbye, after the shop has closed.</summary>
    protected void SayGoodbye()
    {
        SaleState = ClothingSaleState.PlayingOutro;
        Say(SellCompleteDialogueKey, EmotionType.EmRegular);
    }
}
