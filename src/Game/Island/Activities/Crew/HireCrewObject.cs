/*
 * Holds the terms of a hire and builds the candidate who stands on the island. The party or a
 * visitor may first set the kind of hire and its character, and ProcessProperties reads the
 * level's values. OnStarted then finds the builder and the brain, creates the character and, for a
 * regular hire, hangs a marker above it. CreateCharacter settles which record is used and from it
 * whether the candidate is a trader, which later decides the conditions and the course of the
 * hire. If the character has joined already, the object switches itself off instead.
 */
using Behaviour = Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.BehaviourBrain.BehaviourType;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Crew;

/// <summary>
/// Someone who can join the crew: a shipmate, a pet, or a trader who sets up a stand at home. Retired crew waiting at home and a
/// friend's crew use it too, the first to be taken back free and the second only to say a line.
/// </summary>
public partial class HireCrewObject : GridSceneInteractionObject
{
    public const float PetMoveRate = 3.5f, PersonMoveRate = 4.5f;

    private const int NoHome = -1, NewRecruitHitPoints = HitPointRules.Recruit, DefaultHirePrice = 1000, DefaultRequiredLevel = 1, DefaultAge = 20;
    private const float PetMarkerHeight = 1.5f, PersonMarkerHeight = 2;

    /// <summary>
    /// These public fields hold defaults. ProcessProperties passes their current values as
    /// fallbacks, so a property missing from the level leaves them as they are.
    /// </summary>
    public HireRequirement hireRequirement = HireRequirement.RegularCurrency;
    public int HireAmount = DefaultHirePrice;
    /// <summary>
    /// PlaceBody adds these to the built body: a height, and a turn in degrees about the upright
    /// axis.
    /// </summary>
    public float RestPositionOffset;
    public float RestPositionRotation;
    public int RequiredLevel = DefaultRequiredLevel;
    public List<int> Skills = [];
    /// <summary>
    /// The four messages are translation keys, not finished text. DisplayIntroConversation looks
    /// one up and fills in the names.
    /// </summary>
    public string crewHireQuestion = "crew_hire/crew_hire_question";
    public string rehireMessage = "crew_hire/crew_rehire";
    public string rehirePetMessage = "crew_hire/pet_rehire";
    public string socialHireMessage = "crew_hire/crew_social_hire";

    /// <summary>
    /// The order matters: Reject and Accept are positions in this list.
    /// </summary>
    public List<ResponseBarOption> ActiveQuestions = [];
    public List<PassCriteriaData> ActivePassCriteriaData = [];

    private CharacterBuilder? mCharacterBuilder;
    private BehaviourBrain? mBehaviourBrain;
    /// <summary>
    /// Comes from SetHireCharacterType, from a visitor, or from the party when FindAlreadyHired
    /// finds a member. It becomes the builder's record for retired crew, for a friend's crew and on
    /// the home island.
    /// </summary>
    private CharacterData? mExistingCharacterData;
    private NewResidentMarkerController? mNewResidentMarker;
    private HireCharacterType mActiveHireCharacterType = HireCharacterType.RegularHireCharacter;
    /// <summary>
    /// Set only for an island visitor. Source then names the visitor rather than the island and
    /// uid.
    /// </summary>
    private int? mVisitorId;

    /// <summary>
    /// A regular hire must meet a price, a level and a home. A retired one is free and keeps its
    /// home. A social one can only be talked to.
    /// </summary>
    public enum HireCharacterType
    {
        RegularHireCharacter = 0,
        RetiredHireCharacter = 1,
        SocialHireCharacter = 2,
    }

    public enum HireQuestionState
    {
        DisplayingDialogue = 0,
        ShowingButtons = 1,
    }

    /// <summary>What the price is paid in. The numbers are those that levels and visitors give.</summary>
    public enum HireRequirement
    {
        PremiumCurrency = 0,
        RegularCurrency = 1,
        Item = 2,
    }

    /// <summary>
    /// Decided in CreateCharacter by the first skill in the record, and false until then.
    /// </summary>
    public bool IsTraderSkill { get; private set; }

    /// <summary>The island asset of the stand that a trader needs at home.</summary>
    public int HomeIslandTraderStandItem { get; private set; } = NoItem;

    /// <summary>The uid of the building at home that will house the hire, or -1.</summary>
    public int NextAvailableHomeUID { get; private set; } = NoHome;

    /// <summary>
    /// ProcessTap reads this to tell a line that may be tapped away from a question that needs an
    /// answer.
    /// </summary>
    public HireQuestionState ActiveQuestionState { get; private set; }

    /// <summary>
    /// Set anew at the start of each talk, and false for a friend's crew.
    /// </summary>
    public bool IsHirable { get; private set; }

    /// <summary>The character of a regular hire is in the crew already, so this stands for nobody.</summary>
    public bool IsExistingCharacter { get; private set; }

    public int CharacterAge { get; private set; } = DefaultAge;

    /// <summary>Read from the level for its editor; the crew screen says itself when the purse is short.</summary>
    public bool ShowWarningNoCash { get; private set; }

    public string CashWarningLabel { get; private set; } = "crew_hire/no_cash_warning";

    public HireCharacterType ActiveHireCharacterType => mActiveHireCharacterType;

    public bool UseGenericCharacterIcon => mActiveHireCharacterType != HireCharacterType.RegularHireCharacter;

    /// <summary>The body that the crew screen shows and that joins the party.</summary>
    public SceneObject? CandidateBody => mCharacterBuilder?.CharacterBody;

    /// <summary>
    /// Null until OnStarted has found the builder and a record has been set, and IsPet is false for
    /// as long.
    /// </summary>
    public CharacterData? CandidateRecord => mCharacterBuilder?.ActiveCharacterData;

    public bool IsPet => CandidateRecord?.avatar_definition is { } look && CharacterAccessoriesManager.IsPet(look);

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    private static bool OnHomeIsland => GameStateManager.Instance.Exists && GameStateManager.Instance.IsHomeIsland;

    /// <summary>
    /// Searched for on each read, so it follows the current body. It is null while there is no
    /// body, which is why callers check.
    /// </summary>
    private BaseCharacterMovementController? mSourceCharacterController =>
        CandidateBody?.GetComponentInChildren<BaseCharacterMovementController>();

    /// <summary>For retired crew and a friend's crew, made by the party before the object starts.</summary>
    public void SetHireCharacterType(HireCharacterType type, CharacterData character)
    {
        (mActiveHireCharacterType, mExistingCharacterData) = (type, character);
        // Retired crew have served before, so no captain's level is asked of them.
        if (type == HireCharacterType.RetiredHireCharacter)
            RequiredLevel = 0;
    }

    public void SetIslandVisitorData(IslandVisitorData visitor)
    {
        // The visitor brings a ready record, so the hire takes its uid, level and price from there
        // instead of from the level's properties.
        mExistingCharacterData = IslandVisitorManager.GetCharacterDataFromIslandVisitorData(visitor);
        mVisitorId = visitor.id;
        mActiveHireCharacterType = HireCharacterType.RegularHireCharacter;
        (RequiredLevel, HireAmount) = (visitor.RequiredLevel, visitor.HireCost);
        // Coins map to the regular currency, and every other value to the premium one.
        hireRequirement = visitor.HireCurrency == (int)eCurrencyType.Coins ? HireRequirement.RegularCurrency : HireRequirement.PremiumCurrency;
        mOriginalUID = mExistingCharacterData.uid;
        // The question is replaced only if the first set, its first dialogue and its first intro
        // text all exist. Otherwise the current key stays.
        if (visitor.DialogueSets is [{ ManualDialogue: [{ IntroText: [var question, ..] }, ..] }, ..])
            crewHireQuestion = question;
    }

    public override void ProcessProperties()
    {
        HireAmount = GetIntProperty("hire_amount", GridItemPropertyType.IntegerValueProperty, HireAmount);
        hireRequirement = (HireRequirement)GetIntProperty("hire_requirement", GridItemPropertyType.IntegerValueProperty, (int)hireRequirement);
        Skills = GetIntListProperty("skills", GridItemPropertyType.IntegerListProperty, Skills);
        RequiredLevel = GetIntProperty("required_level", GridItemPropertyType.IntegerValueProperty, RequiredLevel);
        CharacterAge = GetIntProperty("character_age", GridItemPropertyType.IntegerValueProperty, CharacterAge);
        ShowWarningNoCash = GetBoolProperty("show_cash_warning", ShowWarningNoCash);
        crewHireQuestion = GetStringProperty("crew_hire_question", GridItemPropertyType.TranslationStringProperty, crewHireQuestion)
            ?? crewHireQuestion;
        if (ShowWarningNoCash)
            CashWarningLabel = GetStringProperty("cash_warning_label", GridItemPropertyType.TranslationStringProperty, CashWarningLabel) ?? CashWarningLabel;

        // Looked up afresh, because the fields for the builder and the brain are not filled until
        // OnStarted. The brain reads its properties after the base class has read its own.
        GetComponent<CharacterBuilder>()?.ProcessProperties(this);
        base.ProcessProperties();
        GetComponent<BehaviourBrain>()?.ProcessProperties(this);
    }

    public override void DisplayForEditor() => GetComponent<CharacterBuilder>()?.CreateCharacter();

    protected override void OnStarted()
    {
        mCharacterBuilder = GetComponent<CharacterBuilder>();
        ActiveQuestions =
        [
            new(TranslationsDataManager.GetKeyValue("dialogue/mission_reject")),
            new(TranslationsDataManager.GetKeyValue("dialogue/mission_accept")),
        ];
        mBehaviourBrain = GetComponent<BehaviourBrain>();
        // Needs the builder and the brain found above.
        CreateCharacter();
        // The marker follows the character, because its height and its conditions depend on
        // whether the candidate is a pet or a trader.
        if (mActiveHireCharacterType == HireCharacterType.RegularHireCharacter && !IsExistingCharacter)
            AddNewResidentMarker();
        base.OnStarted();
    }

    private void CreateCharacter()
    {
        if (mCharacterBuilder is null)
            return;

        // Retired crew, a friend's crew and anyone at home use the record given beforehand.
        // Elsewhere a regular hire either has joined already, and nothing is built, or gets a new
        // record.
        if (mActiveHireCharacterType != HireCharacterType.RegularHireCharacter || OnHomeIsland)
            mCharacterBuilder.ActiveCharacterData = mExistingCharacterData;
        else if (GameStateManager.Instance.Exists && FindAlreadyHired())
            return;
        else
            SetUpNewRecord();

        mCharacterBuilder.BuildCharacter();
        PlaceBody();
        // Only the first skill decides. A trade skill further down the list does not make someone
        // a trader.
        if (CandidateRecord?.skills is [var first, ..])
        {
            IsTraderSkill = GridScenePartyController.IsTraderSkill((SkillType)first.type);
            if (IsTraderSkill)
                HomeIslandTraderStandItem = IslandObjectDataManager.GetTraderStandObjectForSkill((SkillType)first.type);
        }

        ChooseBehaviour();
        if (!IsPet || mSourceCharacterController is not { } body)
            return;

        // A pet sits while it waits for a regular hire; ReleaseBody makes it stand when it joins.
        if (mActiveHireCharacterType == HireCharacterType.RegularHireCharacter)
            body.SetSitting(true);
        body.SetMoveRate(PetMoveRate);
    }

    /// <returns>Whether someone from this cell has joined already, in which case the object stands aside.</returns>
    private bool FindAlreadyHired()
    {
        IsExistingCharacter = false;
        if (!Party.Exists)
            return false;

        // Island and uid together identify the hire, matching what Source records for one made
        // from the level.
        mExistingCharacterData = Party.GetCharacterFromUID(SaveDataManager.Instance.IslandId, mOriginalUID);
        if (mExistingCharacterData is null)
            return false;

        IsExistingCharacter = true;
        // Nobody stands here any more, so the cell is opened to walkers before the object is
        // switched off.
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
        SceneObject.SetActive(false);
        return true;
    }

    private void SetUpNewRecord()
    {
        // CreateCharacter has already returned if there is no builder, so the null check can be
        // overridden here.
        mCharacterBuilder!.SetupCharacterData();
        if (CandidateRecord is not { } record)
            return;

        (record.hitpoints, record.max_hitpoints) = (NewRecruitHitPoints, NewRecruitHitPoints);
        record.skills = Skills.ConvertAll(skill => new CharacterSkill { type = skill });
        // Added after the level's own skills. With Skills of [3, 5] a pet ends up with 3, 5 and
        // then FindBuriedItems, so 3 is the one that counts as first.
        if (IsPet)
            record.skills.Add(new CharacterSkill { type = (int)SkillType.FindBuriedItems });
    }

    private void PlaceBody()
    {
        if (CandidateBody is not { } body)
            return;

        // Both changes add to the pose the builder left, so this must run once per built body. A
        // second run would lift and turn it again.
        body.Transform.LocalPosition += Vector3.Up * RestPositionOffset;
        body.Transform.LocalRotation *= Quaternion.Euler(0, RestPositionRotation, 0);
    }

    private void ChooseBehaviour()
    {
        if (!mBehaviourBrain.Exists)
            return;

        // A friend's crew wander far, retired crew wander at home, and others at home stand still.
        // A regular hire elsewhere gets no list here and keeps what the brain already has.
        if (mActiveHireCharacterType == HireCharacterType.SocialHireCharacter)
            mBehaviourBrain.SetSimpleBehaviourList(Behaviour.LongWandering);
        else if (OnHomeIsland)
            mBehaviourBrain.SetSimpleBehaviourList(
                mActiveHireCharacterType == HireCharacterType.RetiredHireCharacter ? Behaviour.Wandering : Behaviour.Stationary);
    }

    private void AddNewResidentMarker()
    {
        mNewResidentMarker = Resources.Load<NewResidentMarkerController>("UI/NewResidentMarker").Instantiate(Transform);
        mNewResidentMarker.Transform.Position = Transform.Position;
        // Fills the list of conditions before the marker is given this object.
        RefreshPassCriteriaData();
        mNewResidentMarker.SetHireObject(this);
        mNewResidentMarker.Transform.LocalPosition = new Vector3(0, IsPet ? PetMarkerHeight : PersonMarkerHeight, 0);
    }
}
