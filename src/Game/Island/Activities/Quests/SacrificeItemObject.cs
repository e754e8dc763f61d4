/*
 * Runs an altar that compares an offered item with InventoryItemId. A Talk interaction opens the
 * inventory with callbacks for giving and for closing. A right item is removed and its mission
 * targets completed in one saved batch before SuccessSequence shows the result; a wrong one leads
 * to FailureSequence, which leaves the inventory alone. The mGiven flag tells an offer from a
 * closed inventory, so that InventoryScreenClosed does not end an interaction a sequence is still
 * playing.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Quests;

/// <summary>
/// An altar that asks for one thing. Given it, it lights and works whatever its switch output is wired to; given anything else, it
/// refuses, and the item stays in the bag.
/// </summary>
public sealed class SacrificeItemObject : GridSceneInteractionObject
{
    private const float CameraSeconds = 0.5f, ShowSeconds = 1, ReturnSeconds = 0.7f, EffectSeconds = 2, MissionDelay = 1.5f;

    private static readonly Vector3 AfterShot = new(2, 1.5f, -3), AfterLook = new(0, 0.5f, 0), Closer = new(0, 0, 0.5f);

    public Vector3 SacrificePositionOffset = new(0, 0.8f, 0);
    public SceneObject? SuccessSpawnParticles;
    public SceneObject? FailureSpawnParticles;
    public SceneObject? PlacedInventoryItemTile;

    private bool mGiven;

    public bool TestObjectValid(InventoryItem item) => item.item_type == InventoryItemId;

    /// <returns>Always true: the altar takes the offer, and then accepts or refuses it.</returns>
    public bool InventoryGiveRequested(InventoryItem item)
    {
        // Set before the screen changes, so that if leaving the inventory reports it as closed,
        // InventoryScreenClosed returns early.
        mGiven = true;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        // The offset turns with the altar, while Closer is added along the world axes. With no
        // rotation and the default offset, the camera looks at the altar's position plus (0, 0.8,
        // 0.5).
        var look = Transform.Position + Transform.Rotation * SacrificePositionOffset + Closer;
        BasicCameraController.Instance.AnimateManualCameraPositionTo(look + CamFocusOffset, look, CameraSeconds);
        if (item.item_type != InventoryItemId)
        {
            StartRoutine(FailureSequence());
            return true;
        }

        List<SaveTransaction> transactions = [];
        InventoryManager.Instance.RemoveItem(0, item, "Unknown", transactions);
        var missions = CompleteMissionTargets(transactions);
        // Removal and completed targets are saved before the animation starts, so breaking off the
        // sequence cannot lose the offering or its effect on the missions.
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        StartRoutine(SuccessSequence(missions));
        return true;
    }

    /// <summary>Nothing was given: the bag was closed.</summary>
    public void InventoryScreenClosed()
    {
        if (mGiven)
            return;

        EndInteraction();
        MainMenuController.Instance.SetButtonActive(true);
    }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        // The level's required_item property overrides the wanted item; without it the present
        // value is kept as the default.
        InventoryItemId = GetIntProperty("required_item", GridItemPropertyType.InventoryItemProperty, InventoryItemId);
    }

    /// <summary>Opens the bag beside a hand to give with, which shows only what the altar asks for.</summary>
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // Other interaction types follow the base behaviour, without the inventory or a reset of
        // mGiven.
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive, mGiven) = (interactionType, true, false);
        FrameWithCamera();
        MainMenuController.Instance.SetButtonActive(false, 0);
        ScreensController.Instance.SelectScreen(
            ScreensController.ScreenType.InventoryScreen,
            preShowAction: _ => InventoryMultiScreen.Instance.SetupForGiveObject(TestObjectValid, (_, item) => InventoryGiveRequested(item), InventoryScreenClosed));
    }

    public override void StopInteracting()
    {
        base.StopInteracting();
        if (SpeechBubbleController.Instance.Exists)
            SpeechBubbleController.Instance.Hide();
        MainMenuController.Instance.SetButtonActive(true);
    }

    protected override void OnStarted()
    {
        foreach (var tile in GetComponentsInChildren<InventoryItemTile>())
            tile.SetItemImage((int)DynamicAtlasManager.eItemType.Item, InventoryItemId);
        if (PlacedInventoryItemTile.Exists)
            PlacedInventoryItemTile.SetActive(false);
        base.OnStarted();
    }

    /// <summary>A mission that sent the player here is done with this offering.</summary>
    private List<DialogueData> CompleteMissionTargets(List<SaveTransaction> transactions)
    {
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: true);
        // Missions and targets are parallel lists, paired by index, and the loop stops at the end
        // of the shorter one. No open mission means an empty loop, and the altar still works.
        for (var i = 0; i < missions.Count && i < targets.Count; i++)
            DialogueManager.Instance.SetDialogueTargetComplete(missions[i], targets[i], transactions);
        return missions;
    }

    private IEnumerator SuccessSequence(List<DialogueData> missions)
    {
        if (PlacedInventoryItemTile.Exists)
            PlacedInventoryItemTile.SetActive(true);
        yield return Wait.Seconds(0.5f);

        PlayClips(from: 0, speed: 1);
        GetComponent<AudioSource>()?.Play();
        var look = Transform.Position + Transform.Rotation * AfterLook;
        BasicCameraController.Instance.AnimateManualCameraPositionTo(look + AfterShot, look, ShowSeconds);
        PlaceEffect(SuccessSpawnParticles, forever: true);
        // The missions were completed and saved earlier; this refreshes them while the effect is
        // showing.
        foreach (var mission in missions)
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, MissionDelay);
        yield return Wait.Seconds(1.5f);

        // An altar wired to an output stops being tappable once it is lit. One without an output
        // skips this block and goes straight to the end of the interaction.
        if (GetComponent<ConnectionOutput>() is { Exists: true } output)
        {
            SetTappable(false);
            // When SetActivated returns true, the camera holds for 2 seconds before it is
            // released. Such a success lasts 0.5 + 1.5 + 2 = 4 seconds before EndInteraction.
            if (output.SetActivated(true))
            {
                yield return Wait.Seconds(2);
                BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, ReturnSeconds);
            }
        }

        EndInteraction();
    }

    private IEnumerator FailureSequence()
    {
        yield return Wait.Seconds(1);

        PlaceEffect(FailureSpawnParticles, forever: false);
        // The interaction ends 1 second after the effect appears, but the effect lives for 2, so
        // it fades out on its own after control has returned.
        yield return Wait.Seconds(1);

        EndInteraction();
    }

    private void PlaceEffect(SceneObject? template, bool forever)
    {
        if (!template.Exists)
            return;

        var effect = template.Instantiate(Transform.Position + SacrificePositionOffset, Quaternion.Identity);
        // Parented to the altar, so a lasting effect moves and disappears with it. A missing
        // template simply means no effect.
        effect.Transform.SetParent(Transform);
        if (!forever)
            effect.Destroy(EffectSeconds);
    }
}
