/*
 * Holds the crew's records and the characters built from them, and answers who leads and who can
 * do what. SetData takes a new crew list and throws the old characters away; BuildPartyIfRequired
 * then makes the new ones once, each a model placed under a holder that Enlist adds to both lists.
 * AllCharacters keeps the order of making and ActiveCharacterSequence the walking order. Building
 * a character needs no grid scene, but putting one in the scene does. The captain's lamp is worked
 * out from the surroundings, shown on the avatar and recorded as a save transaction.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

/// <summary>The player's crew: their records, and their characters walking in file over the active grid scene.</summary>
public sealed partial class GridScenePartyController : SingletonComponent<GridScenePartyController>
{
    private const string HolderTemplate = "Characters/CrewMember";
    private const int HairyRace = 2, HeroRace = 4, PrologueRace = 6;
    private const int LampAccessory = 1;

    public required GridSceneWalkMarkerController walkingMarker;

    private GridSceneManager? gridSceneManager;
    private bool PartyBuilt;
    /// <summary>
    /// mCaptainHoldingLamp is the last decision of SetUpCaptainLamp, kept so that
    /// SetCaptainLampAllowed can tell whether a change of permission matters.
    /// </summary>
    private bool mCaptainHoldingLamp, mCaptainAllowedLamp = true;

    /// <summary>The save's own crew list, not a copy.</summary>
    [Cloned(false)]
    public List<CharacterData> ActiveCharacterData { get; private set; } = [];

    /// <summary>The characters' holders, in the order they were made.</summary>
    public List<SceneObject> AllCharacters { get; } = [];

    /// <summary>The same holders in walking order, leader first.</summary>
    public List<SceneObject> ActiveCharacterSequence { get; } = [];

    /// <summary>Where the last leader is in <see cref="AllCharacters"/>.</summary>
    public int LastLeadCreatureIndex { get; private set; }

    public bool IsPartyDataLoaded { get; private set; }

    public int NumActiveCharacters => AllCharacters.Count;

    public BaseCharacterMovementController? Leader => GetLeadCreature() is { } holder ? MoverOf(holder) : null;

    /// <summary>
    /// Falls back to the origin without a lead character, so check Leader for null to tell that
    /// there is none.
    /// </summary>
    public Vector3 LeaderPosition => GetLeadCreature()?.Transform.Position ?? Vector3.Zero;

    public Quaternion LeaderRotation => GetLeadCreature()?.Transform.Rotation ?? Quaternion.Identity;

    public Matrix4x4 LeaderMatrix => GetLeadCreature()?.Transform.WorldToLocal ?? Matrix4x4.Identity;

    private GridSceneManager Scene => gridSceneManager ?? throw new InvalidOperationException("The party is not on an island.");

    /// <summary>
    /// Evaluated afresh at each use, and skips holders that are listed but already destroyed.
    /// </summary>
    private IEnumerable<BaseCharacterMovementController> Movers => AllCharacters.Where(holder => holder.Exists).Select(MoverOf);

    public static BaseCharacterMovementController MoverOf(SceneObject holder) =>
        holder.GetComponentInChildren<BaseCharacterMovementController>(includeInactive: true)
        ?? throw new InvalidOperationException($"{holder.Name} has no movement controller.");

    /// <summary>Builds a record's model, dressed and with its abilities, standing alone.</summary>
    public static SceneObject CreateCharacter(CharacterData charData)
    {
        var model = Resources.Load<SceneObject>(GetRigForCharacter(charData)).Instantiate();
        var mover = model.GetComponent<BaseCharacterMovementController>();
        if (mover.Exists)
        {
            mover.CharData = charData;
            mover.IsPartyCharacter = true;
            AddAbilitiesToCharacter(mover, charData);
        }

        if (charData.avatar_definition is not { } look)
            return model;

        model.GetComponent<CustomCharacter>()?.BuildAvatarFromCharacterDefinition(look);
        // A tool set that is absent, or has a negative accessory, leaves the hand marked as free.
        if (CharacterAccessoriesManager.GetAccessoryForSet(look, CharacterAccessoriesManager.LeftToolIndex) is { accessory: >= 0 })
            mover?.SetLeftHoldingObject(true);
        if (CharacterAccessoriesManager.GetAccessoryForSet(look, CharacterAccessoriesManager.RightToolIndex) is { accessory: >= 0 })
            mover?.SetRightHoldingObject(true);
        return model;
    }

    /// <summary>
    /// The arms are tried in order, so the two fixed races win over any rig data. A record without
    /// a look still reaches the third arm and uses its rig if it has one. In the prologue, race 6
    /// with a rig R loads RPrologue.
    /// </summary>
    public static string GetRigForCharacter(CharacterData charData) => charData.avatar_definition?.race switch
    {
        HeroRace => "Characters/Hero",
        HairyRace => "Characters/Hairy",
        var race when CharacterAccessoriesManager.GetRigData(charData)?.asset is { } rig =>
            race == PrologueRace && GameStateManager.IsInPrologue ? rig + "Prologue" : rig,
        _ => "Characters/VivoriCreature",
    };

    /// <summary>
    /// Only the first place is looked at: if that holder is destroyed the answer is null, not the
    /// next in line.
    /// </summary>
    public SceneObject? GetLeadCreature() => ActiveCharacterSequence is [var leader, ..] && leader.Exists ? leader : null;

    public SceneObject? GetCharacter(int index) => AllCharacters.ElementAtOrDefault(index);

    public void SetData(List<CharacterData> characterList)
    {
        (PartyBuilt, IsPartyDataLoaded, CaptainIsMale) = (false, true, true);
        ActiveCharacterData = characterList;
        foreach (var holder in AllCharacters.Where(holder => holder.Exists))
            holder.Destroy();
        AllCharacters.Clear();
        ActiveCharacterSequence.Clear();
        QueuedPathDataList.Clear();
        (ActivePathData, LastLeadCreatureIndex) = (null, 0);
        CheckCharacterGender();
        RefreshBadges();
    }

    public void BuildPartyIfRequired()
    {
        if (PartyBuilt)
            return;

        PartyBuilt = true;
        BuildParty();
        SetUpCaptainLamp();
    }

    /// <summary>
    /// Adds every one of RegularCharacters at each call without looking at PartyBuilt, so a second
    /// call without SetData between them would double the party.
    /// </summary>
    public void BuildParty()
    {
        foreach (var member in RegularCharacters)
            AddPartyCharacter(member, addToActiveScene: false);
    }

    /// <returns>The character's holder.</returns>
    public SceneObject AddPartyCharacter(CharacterData charData, bool addToActiveScene)
    {
        var model = CreateCharacter(charData);
        // Named by the count before it is added, so the third is PartyCharacter2 under
        // CrewMember_2.
        model.Name = "PartyCharacter" + AllCharacters.Count;
        var holder = Enlist(model);
        if (addToActiveScene)
            PutInScene(holder);
        return holder;
    }

    public bool TestPartyHasAbility(InteractionType interactionType, GridSceneInteractionObject? sourceObject) =>
        Movers.Any(mover => mover.HasInteractionAbility(interactionType, sourceObject));

    /// <summary>The first character who can do it, or else the last leader.</summary>
    public BaseCharacterMovementController GetCharacterForInteraction(
        InteractionType interactionType, GridSceneInteractionObject? sourceObject)
    {
        // Asked at every tap on an object, so it walks the list rather than query it.
        foreach (var holder in AllCharacters)
        {
            if (holder.Exists && MoverOf(holder) is var mover && mover.HasInteractionAbility(interactionType, sourceObject))
                return mover;
        }

        // Reached when no one has the ability, so the result is no proof that the character can do
        // it. The party must not be empty.
        return MoverOf(AllCharacters[LastLeadCreatureIndex]);
    }

    public void SetAllCrewPanicked(bool value)
    {
        foreach (var mover in Movers)
            mover.SetPanicked(value);
    }

    public void SetCaptainLampAllowed(bool allowed)
    {
        mCaptainAllowedLamp = allowed;
        // Nothing is worked out again if the lamp already matches the permission. Allowing a lamp
        // that is not held only asks again: in daylight without cave lighting it still stays away.
        if (allowed != mCaptainHoldingLamp)
            SetUpCaptainLamp();
    }

    /// <summary>The captain carries a lamp in caves, and outdoors at night.</summary>
    public void SetUpCaptainLamp()
    {
        // Leaving here keeps mCaptainHoldingLamp as it was, since no decision has been made.
        if (GameStateManager.IsInPrologue || Movers.FirstOrDefault(mover => mover.CharData is { captain: true }) is not { } captain
            || captain.GetComponent<CustomCharacter>() is not { } avatar)
            return;

        var environment = EnvironmentManager.Instance;
        // Cave lighting is enough at any hour. At night inside a building without it, the lamp is
        // put away.
        var wanted = mCaptainAllowedLamp && ((environment.NightTime && !environment.InsideBuilding) || environment.CaveLighting);
        var accessory = wanted ? LampAccessory : CharacterAccessoriesManager.NoAccessory;
        var held =
            CharacterAccessoriesManager.GetAccessoryForSet(avatar.GetCharacterDefinition(), CharacterAccessoriesManager.LeftToolIndex);
        mCaptainHoldingLamp = wanted;
        // Stops if the hand is already right, so that nothing is animated or recorded needlessly.
        // A look with no entry for the set gives null, which differs even from NoAccessory, and so
        // goes on to Equip.
        if (held?.accessory == accessory)
            return;

        Equip(avatar, CharacterAccessoriesManager.LeftToolIndex, accessory, animate: true);
        captain.SetLeftHoldingObject(wanted);
        if (captain.CharData is { } record)
            Record(SaveTransactionType.SetCharAccessory, [record.id, CharacterAccessoriesManager.LeftToolIndex, accessory], null);
    }

    private static void Equip(CustomCharacter avatar, int set, int accessory, bool animate)
    {
        var look = avatar.GetCharacterDefinition();
        // Adds an entry for the set first, so that SetAccessoryForSet has one to fill.
        if (CharacterAccessoriesManager.GetAccessoryForSet(look, set) is null)
            look.accessories = [.. look.accessories ?? [], new() { variation = set }];
        CharacterAccessoriesManager.SetAccessoryForSet(look, set, accessory);
        avatar.ReplaceAccessory(set, accessory, animate, true);
    }

    private static void RefreshBadges() => PowerBadgeManager.Instance.RefreshCrewMembersPartyBadges();

    /// <summary>
    /// The new character joins the end of both lists, so the first one made leads until a walk
    /// reorders them.
    /// </summary>
    private SceneObject Enlist(SceneObject model)
    {
        var holder = Resources.Load<SceneObject>(HolderTemplate).Instantiate();
        holder.Name = "CrewMember_" + AllCharacters.Count;
        model.Transform.SetParent(holder.Transform, keepWorldPlacement: false);
        (model.Transform.LocalPosition, model.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        AllCharacters.Add(holder);
        ActiveCharacterSequence.Add(holder);
        return holder;
    }

    /// <summary>The only way out of the party, so that the leader's index always names the same character, or the first.</summary>
    private void Dismiss(SceneObject holder)
    {
        var index = AllCharacters.IndexOf(holder);
        if (index < 0)
            return;

        AllCharacters.RemoveAt(index);
        ActiveCharacterSequence.Remove(holder);
        // Keeps the index on the same character: with the leader at 2, dismissing 1 makes it 1,
        // dismissing 3 leaves it at 2, and dismissing the leader falls back to 0.
        if (index <= LastLeadCreatureIndex)
            LastLeadCreatureIndex = index == LastLeadCreatureIndex ? 0 : LastLeadCreatureIndex - 1;
    }

    private void PutInScene(SceneObject holder)
    {
        // Scene throws here if the party is not on an island, before the holder is moved.
        MoverOf(holder).SetGridSceneManager(Scene);
        holder.Transform.SetParent(Scene.Transform);
    }
}
