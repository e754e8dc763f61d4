/*
 * Prepares the monster for a fight and settles whether the fight can begin. StartInteracting looks
 * up the mission, reads the monster's strengths once, notes both fighters and then starts combat
 * or asks to heal a stunned warrior. The heal popup leads to payment, to the pearl shop and back
 * to the popup, or to giving up. SetInteractionProgressState keeps the monster's behaviour and
 * collider in step with the interaction.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using Behaviour = Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.BehaviourBrain.BehaviourType;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

// Meeting the monster: its strengths, the mission that it settles, and a stunned crew member's heal.
public partial class CombatObject
{
    /// <summary>
    /// Raised while the pearl shop is open on behalf of a heal, so that only the first closing
    /// brings the heal popup back.
    /// </summary>
    private bool mHealScreenOpen;

    /// <summary>Reads the monster once a visit, so that a fight that was lost leaves it as weak as it ended.</summary>
    public void CheckInitialise()
    {
        // Both an approaching party and a started fight call this; a second reading would refill
        // the hit points.
        if (Initialised)
            return;

        if (Monster is { } monster)
        {
            // The party's best combat level, retired members included, widens all four time limits
            // by the same amount. A setting of 0.05 at level 3 adds 0.15, so a limit of 0.3
            // becomes 0.45.
            var widened = GlobalSettingsManager.Instance.GetGlobalSetting("combat_skill_enhance")
                * GridScenePartyController.Instance.GetMaxSkillLevel(SkillType.Combat, includeRetired: true);
            // The names cross over here: the record's defend points fill the hit strengths, and
            // its attack points the defend-hit strengths. Keep that in mind when adding a value.
            MaxHitPoints = monster.hit_points;
            (CriticalHitStrength, NormalHitStrength) = (monster.critical_defend_points, monster.normal_defend_points);
            (CriticalDefendHitStrength, DefendHitStrength) = (monster.critical_attack_points, monster.normal_attack_points);
            CRITICAL_STRIKE_LIMIT = monster.critical_attack_time_limit + widened;
            SUCCESSFUL_STRIKE_LIMIT = monster.normal_attack_time_limit + widened;
            CRITICAL_DEFEND_LIMIT = monster.critical_defend_time_limit + widened;
            SUCCESSFUL_DEFEND_LIMIT = monster.normal_defend_time_limit + widened;
        }

        Initialised = true;
        // Without a monster record, MaxHitPoints keeps the value it had, and the hit points are
        // filled from that.
        HitPoints = MaxHitPoints;
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        if (interactionType != InteractionType.Combat)
        {
            InteractionActive = true;
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        // Looked up anew for each fight, as CheckMission clears the former mission and target
        // first.
        CheckMission();
        CheckInitialise();
        InteractionActive = true;
        ActiveCombatCharacter = fromCharacter;
        OwnCombatCharacter = GetComponentInChildren<BaseCharacterMovementController>();
        BeginOrAskToHeal();
    }

    public void ConfirmHealCharacter(bool answer)
    {
        if (!answer)
        {
            GiveUpFight();
            return;
        }

        // The pearls name whom they heal and go to the server with the hit points they give back, never in a packet apart.
        var warrior = ActiveCombatCharacter?.CharData;
        // A list of its own, since StartCombat replaces mDialogSaveTransactions and would drop
        // anything still waiting there.
        List<SaveTransaction> heal = [];
        bool paid;
        using (SaveDataManager.Instance.PayingFor(warrior is null ? null : CurrencyPurpose.ForHeal(warrior.id)))
            paid = ConfirmSpendPremiumCurrency(HEAL_COST, heal);
        // With too few pearls the shop popup is already showing, and VisitPearlShop carries on
        // from its answer; the fight is neither begun nor given up here.
        if (!paid)
            return;

        AnalyticsManager.LogEventWithParameters("SpendHardCurrency", new() { ["Source"] = "HealWarrior", ["Amount"] = $"{HEAL_COST}" });
        if (warrior is not null)
        {
            GridScenePartyController.Instance.SetCrewCharacterHitPoints(warrior, warrior.max_hitpoints, heal);
            // Comes after the hit points are restored, so that the check sees the healed value.
            ActiveCombatCharacter!.CheckStunned();
        }

        SaveDataManager.Instance.AddSaveTransactions(heal);
        StartCombat();
    }

    /// <returns>Whether the pearls were there, and taken.</returns>
    public bool ConfirmSpendPremiumCurrency(int amount, List<SaveTransaction>? transactions = null)
    {
        var game = GameStateManager.Instance;
        // Having exactly the amount is enough. The answer is that of ModifyNumJewels, so a payment
        // that it turns down also counts as unpaid.
        if (game.AmountJewels >= amount)
            return game.ModifyNumJewels(-amount, playAnimation: true, SceneObject, transactions);

        ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/out_premium_currency"), VisitPearlShop, iapPurchase: true);
        return false;
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? leadCharacter)
    {
        // A beaten monster must stop here: going back to Idle would switch on the collider that
        // ProcessDefeat switched off.
        if (state == ActiveInteractionProgressState || ActiveCombatState == CombatState.Defeated)
            return;

        if (GetComponent<BehaviourBrain>() is not { } brain)
            return;

        switch (state)
        {
            case InteractionProgressState.Idle:
                Debug.Log("Combat object restoring state");
                brain.RestoreState();
                break;
            case InteractionProgressState.PlottingPath:
                // The behaviour is stored only on leaving Idle and never while in combat, so that
                // a temporary behaviour does not replace the one to be restored.
                if (ActiveInteractionProgressState == InteractionProgressState.Idle && brain.ActiveBehaviourType != Behaviour.InCombat)
                    brain.StoreState();
                brain.SetTemporaryBehaviour(Behaviour.Stationary);
                break;
            case InteractionProgressState.Interacting:
                brain.SetTemporaryBehaviour(Behaviour.InCombat);
                break;
        }

        // Called after the switch, which compares against the state being left.
        base.SetInteractionProgressState(state, leadCharacter);
        GetComponent<Collider>()?.Enabled = state == InteractionProgressState.Idle && mEnableCollider;
    }

    /// <summary>A stunned crew member, one with no hit points of their own left, must be healed before fighting again.</summary>
    protected bool IsWarriorStunned => (ActiveCombatCharacter?.CharData?.hitpoints ?? 0) < 1;

    /// <summary>A stunned crew member must be healed before fighting again.</summary>
    protected void BeginOrAskToHeal()
    {
        // A missing fighter or missing character data counts as 0 hit points, and so leads to the
        // heal popup too.
        if (!IsWarriorStunned)
        {
            StartCombat();
            return;
        }

        AskToHeal();
    }

    protected void AskToHeal()
    {
        ActiveCombatState = CombatState.ShowingPopup;
        ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/crew_member_stunned"), ConfirmHealCharacter);
    }

    protected void CheckMission()
    {
        (mSourceDialogueData, mDialogueTarget) = (null, null);
        // A training opponent takes the first mission that targets it, completed ones included, so
        // its target may already be done; HasOpenMissionTarget tells the two apart.
        if (mTrainingBot)
        {
            mSourceDialogueData = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false).FirstOrDefault();
            mDialogueTarget = mSourceDialogueData is null ? null : targets.FirstOrDefault();
            return;
        }

        var island = SaveDataManager.Instance.IslandId;
        foreach (var mission in DialogueManager.Instance.GetAllActiveMissionsWithRequirements([ReqDefeatEnemy, ReqReturnFugitive]))
        {
            // The target must be open, on this island and carry this monster's original uid. The
            // first match wins, and with none both fields stay null.
            if (mission.TargetObjects.FirstOrDefault(target => !target.completed && target.IslandId == island && target.uid == mOriginalUID) is not { } found)
                continue;

            (mSourceDialogueData, mDialogueTarget) = (mission, found);
            return;
        }
    }

    protected bool HasOpenMissionTarget => mDialogueTarget is { completed: false };

    /// <summary>A refused heal, or no pearls for one: the fight is off.</summary>
    private void GiveUpFight()
    {
        // The same choice as after a lost fight, but without sending the queue of transactions.
        if (mScareOffOnDefeat)
            ScareOffCharacter();
        else
            EndInteraction();
    }

    private void VisitPearlShop(bool isWanted)
    {
        if (!isWanted)
        {
            GiveUpFight();
            return;
        }

        mHealScreenOpen = true;
        ScreensController.Instance.PurchasePremiumCurrency(shop => ((PremiumCurrencyPurchaseScreen)shop).Setup(null, PearlShopClosed));
    }

    private void PearlShopClosed()
    {
        if (!mHealScreenOpen)
            return;

        mHealScreenOpen = false;
        // Asks again rather than healing at once: the player may have bought nothing, and the
        // payment is checked anew on a yes.
        AskToHeal();
    }
}
