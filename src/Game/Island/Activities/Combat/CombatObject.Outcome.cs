namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

// How a fight ends: the monster beaten, the crew member stunned, and what is saved of it.
public partial class CombatObject
{
    private static readonly Vector3 StunOffset = new(-0.1f, 0.6f, -0.7f);

    /// <summary>The monster is beaten: it falls, and stays gone until it regrows. A training opponent only stands up again.</summary>
    public virtual void ProcessDefeat()
    {
        if (mTrainingBot)
        {
            (HitPoints, ActiveCombatState) = (MaxHitPoints, CombatState.Idle);
            return;
        }

        if (mCanDie)
            ShowStunned(StunOffset, "Dark_Gnome_Die");

        ActiveCombatState = CombatState.Defeated;
        Destroyed = true;
        DialogueManager.Instance.RegisterObjectDestroyed(this, SaveDataManager.Instance.IslandId, mOriginalUID, mDialogSaveTransactions);
        GetComponent<Collider>()?.Enabled = false;
        if (RecordedInGrid)
            RecordInGrid(false);
        RecordModification(ModificationType.Destroyed, GetRegenerationTimeAfterWithPowerBadgesApplied(), null, mDialogSaveTransactions);
    }

    /// <summary>
    /// The crew member lost. What the fight cost is saved now, so that the stun outlasts a restart; then the party is chased off or
    /// simply let go.
    /// </summary>
    public virtual void LostSequenceComplete()
    {
        SendTransactionsQueue();
        if (mScareOffOnDefeat)
            ScareOffCharacter();
        else
            EndInteraction();
    }

    public virtual void CombatExitSequenceComplete()
    {
        SendTransactionsQueue();
        EndInteraction();
    }

    public void SendTransactionsQueue()
    {
        Debug.Log($"Sending transaction queue - length is {mDialogSaveTransactions.Count}");
        if (mDialogSaveTransactions.Count > 0)
            SaveDataManager.Instance.AddSaveTransactions(mDialogSaveTransactions);
        mDialogSaveTransactions = [];
    }

    protected void ShowStunned(Vector3 localOffset, string sound)
    {
        if (OwnCombatCharacter is { } monster)
            monster.CreateStunAnimation().Transform.LocalPosition = localOffset;
        MusicManager.PlaySoundResource(sound);
    }
}
