namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

// What the object remembers between visits, and its destruction. Nothing is remembered of a friend's island.
public partial class GridSceneInteractionObject
{
    public const string DEFAULT_EXPLOSION_TEMPLATE = "Effects/PickupBurst";

    /// <summary>In place of a number of seconds.</summary>
    public const int Never = -1;

    private const int DeckIslandId = -1;
    private const float EffectSeconds = 1.8f;

    /// <summary>Seconds until a destroyed object comes back.</summary>
    public int RegenerationTime = Never;

    public SceneObject? DestructionParticleTemplate;
    public AudioClip? DestructionAudioClip;

    public bool Destroyed { get; protected set; }

    private static IslandObjectModificationManager Modifications => IslandObjectModificationManager.Instance;

    private static bool IsVisiting => GameStateManager.Instance.IsSocialIsland;

    /// <summary>Whether the object's changes are kept with the island it stands on, as everywhere but on a friend's island or a deck.</summary>
    protected bool KeepsChangesWithItsIsland => !IsVisiting && SavedIslandId == SaveDataManager.Instance.IslandId;

    /// <summary>The island that the object's changes are saved with: the island shown, or the deck's own number on a deck.</summary>
    public int SavedIslandId => _scene.Exists && _scene.ActiveGridType == MapSource.GridType.Ship ? DeckIslandId : SaveDataManager.Instance.IslandId;

    public static void CreateSpecialPickupEffect(Vector3 position)
    {
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        BurstStock.Play(DEFAULT_EXPLOSION_TEMPLATE, position, EffectSeconds);
    }

    public ObjectModification? GetModification(ModificationType type, bool allowSocialIslandModification = false) =>
        IsVisiting && !allowSocialIslandModification ? null : Modifications.GetModification(SavedIslandId, mOriginalUID, type, allowSocialIslandModification);

    /// <summary>Records a change, or renews the one of that kind.</summary>
    public ObjectModification? RecordModification(
        ModificationType type, int seconds_until_expiration, IEnumerable<int>? data_array = null, List<SaveTransaction>? transactions = null)
    {
        if (IsVisiting)
            return null;

        if (mOriginalUID == AddedAtRunTime)
        {
            if (type == ModificationType.Destroyed)
                Modifications.RemoveObjectAddedModificationFor(SavedIslandId, gridSceneManager.currentMapSource.refuid, gridX, gridY, transactions);
            return null;
        }

        if (mOriginalUID == 0)
            Debug.LogError("BAD UID IS 0");

        var (created, expires) = Lifespan(seconds_until_expiration);
        if (GetModification(type) is not { } existing)
            return Modifications.AddModification(SavedIslandId, mOriginalUID, type, created, expires, data_array?.ToArray(), transactions);

        (existing.time_created, existing.time_expire, existing.data_array) = (created, expires, data_array?.ToArray());
        Modifications.ProcessModifyModification(existing, transactions);
        return existing;
    }

    /// <summary>
    /// Records a change, or renews the one of that kind, with a copy of its numbers. A renewed record of as many numbers takes them into
    /// its own array, so that a record changed again and again, such as a puzzle's arrangement, makes nothing new.
    /// </summary>
    public ObjectModification? RecordModificationInPlace(
        ModificationType type, int seconds_until_expiration, ReadOnlySpan<int> data, List<SaveTransaction>? transactions = null)
    {
        if (IsVisiting || mOriginalUID == AddedAtRunTime || GetModification(type) is not { } existing || existing.data_array?.Length != data.Length)
            return RecordModification(type, seconds_until_expiration, data.ToArray(), transactions);

        (existing.time_created, existing.time_expire) = Lifespan(seconds_until_expiration);
        data.CopyTo(existing.data_array);
        Modifications.ProcessModifyModification(existing, transactions);
        return existing;
    }

    public void RemoveModification(ModificationType type, List<SaveTransaction>? transactions = null)
    {
        if (!IsVisiting)
            Modifications.RemoveModification(SavedIslandId, mOriginalUID, type, transactions);
    }

    /// <summary>Records an item lying on the ground.</summary>
    public ObjectModification? RecordDropModification(
        int seconds_until_expiration, int itemType, IEnumerable<int>? itemData, int itemFlags, GridPoint dropGridPoint, List<SaveTransaction>? transactions = null)
    {
        if (IsVisiting)
            return null;

        var (created, expires) = Lifespan(seconds_until_expiration);
        int[] data = [gridSceneManager.currentMapSource.refuid, dropGridPoint.x, dropGridPoint.y, itemType, itemFlags, .. itemData ?? []];
        return Modifications.AddModification(SavedIslandId, AddedAtRunTime, ModificationType.ObjectAdded, created, expires, data, transactions);
    }

    /// <returns>Whether the record may be removed now.</returns>
    public virtual bool ModificationExpired(ObjectModification modification, List<SaveTransaction>? transactions) => false;

    /// <summary>Hides the object and frees its cells. Its scene object stays, so that its routines and its sound can finish.</summary>
    public void ProcessObjectDestruction(bool allowDropItem, bool recordDestroyedModification, bool createExplosion, List<SaveTransaction>? transactions = null)
    {
        SetTappable(false);
        GetComponentsInChildren<MeshRenderer>().ForEach(renderer => renderer.Enabled = false);
        GetComponentsInChildren<ParticleSystem>().ForEach(particles => particles.Stop());
        Destroyed = true;
        GetComponent<AudioSource>()?.PlayOneShot(DestructionAudioClip);
        if (createExplosion)
            CreateExplosion(Vector3.Zero);

        DialogueManager.Instance.RegisterObjectDestroyed(this, SaveDataManager.Instance.IslandId, mOriginalUID, transactions);
        if (RecordedInGrid)
            RecordInGrid(false);
        if (recordDestroyedModification)
            RecordModification(ModificationType.Destroyed, GetRegenerationTimeAfterWithPowerBadgesApplied(), null, transactions);
    }

    public void CreateExplosion(Vector3 offset)
    {
        var position = Transform.Position + (offset.Normalized == Vector3.Zero ? Vector3.Up * 0.2f * Extent.Size.Y : offset);
        if (DestructionParticleTemplate.Exists)
            DestructionParticleTemplate.Instantiate(position, Quaternion.Identity).Destroy(EffectSeconds);
        else
            CreateSpecialPickupEffect(position);
    }

    /// <summary>The share of the regeneration time that power badges take off.</summary>
    public virtual float GetRegenerationReductionForPowerBadge() => 0;

    public int GetRegenerationTimeAfterWithPowerBadgesApplied() =>
        RegenerationTime < 0 ? Never : Scalar.RoundToInt(RegenerationTime - GetRegenerationReductionForPowerBadge() * RegenerationTime);

    /// <summary>Takes the object away until its species or variant would next have been drawn.</summary>
    public void RemoveUntilRegeneration()
    {
        RegenerationTime = GetModification(ModificationType.RandomValue) is { } variant ? Math.Max(variant.time_expire - GameStateManager.UTCTimeStamp, 0) : Never;
        RecordModification(ModificationType.Destroyed, RegenerationTime);
        SceneObject.Destroy();
    }

    private static (int Created, int Expires) Lifespan(int seconds)
    {
        var now = GameStateManager.UTCTimeStamp;
        return (now, seconds < 0 ? 0 : now + seconds);
    }
}
