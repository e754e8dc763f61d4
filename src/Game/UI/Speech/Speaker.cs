/*
 * Works out the name, portrait and voice for a line of speech from the object that says it. Of
 * starts from a noticeboard notice, WithBodyOf replaces parts of it with what the character's body
 * tells, and WithRoleOf has the last word for objects with a special part to play. Each step
 * returns a changed copy, so whatever it does not set carries over from the step before.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Speech;

/// <summary>Who a line of speech comes from.</summary>
/// <param name="RawName">Names the portrait.</param>
public readonly record struct Speaker(string Name, string RawName, SpeechType Voice)
{
    /// <summary>
    /// Serves both as the portrait's name and as the translation key under characters/.
    /// </summary>
    private const string Stranger = "generic_character";
    private const int Child = 1, Female = 2;

    /// <summary>Anything that is nobody speaks as a notice, without a voice.</summary>
    public static Speaker Of(SceneObject? source, string rawName)
    {
        var notice = new Speaker(TranslationsDataManager.GetKeyValue("ui/noticeboard"), rawName, SpeechType.None);
        return source.Exists ? notice.WithBodyOf(source).WithRoleOf(source) : notice;
    }

    /// <summary>
    /// The first match wins, so race goes before age and age before sex: race 101 with age 1 is a
    /// Cat, and a child of sex 2 has the Child voice. A null look falls through to Male.
    /// </summary>
    public static SpeechType VoiceOf(CharacterDefinition? look) => look switch
    {
        { race: 100 } => SpeechType.Dog,
        { race: 101 } => SpeechType.Cat,
        { race: 102 } => SpeechType.Pig,
        { race: 103 } => SpeechType.Hog,
        { race: 104 } => SpeechType.Lizard,
        { race: 105 } => SpeechType.Robot,
        { age: Child } => SpeechType.Child,
        { sex: Female } => SpeechType.Female,
        _ => SpeechType.Male,
    };

    /// <summary>
    /// A name without a translation is shown as it stands.
    /// </summary>
    private static string Translated(string name) =>
        TranslationsDataManager.HasKeyValue("characters/" + name) ? TranslationsDataManager.GetKeyValue("characters/" + name) : name;

    private static CharacterData? RecordOf(SceneObject? character) =>
        character?.GetComponentInChildren<BaseCharacterMovementController>()?.CharData;

    /// <summary>
    /// Starts afresh, so the voice is Male whatever the body gave.
    /// </summary>
    private static Speaker Named(string rawName) => new(Translated(rawName), rawName, SpeechType.Male);

    private Speaker WithBodyOf(SceneObject source)
    {
        var speaker = this;
        // RawName is left alone here; only a CharacterBuilder or a role changes the portrait.
        if (RecordOf(source) is { } character)
            speaker = speaker with { Name = Translated(character.name ?? ""), Voice = VoiceOf(character.avatar_definition) };
        if (source.GetComponent<Zoravoro>() is { } seller)
            speaker = speaker with { Name = seller.GetDisplayName() };
        if (source.GetComponentInChildren<CharacterBuilder>() is not { } builder)
            return speaker;

        // Hides name and portrait on a social island, but the voice found above stays.
        if (GameStateManager.Instance.IsSocialIsland && SaveDataManager.Instance.CachedSocialUserHideData)
            return speaker with { Name = Translated(Stranger), RawName = Stranger };

        var isPet = builder.ActiveCharacterData?.avatar_definition is { } look && CharacterAccessoriesManager.IsPet(look);
        // The builder's name replaces those found above, and all pets share one portrait.
        return speaker with { Name = builder.CharacterName, RawName = isPet ? "pet" : builder.RawName };
    }

    private Speaker WithRoleOf(SceneObject source)
    {
        // The checks run in order and the first that fits decides. This one looks at the source
        // itself, while the others search its children too.
        if (source.GetComponent<SailingActivityController>() is { } voyage)
            return Named(voyage.FailedMissionCharacterName);
        if (source.GetComponentInChildren<FugitiveObject>().Exists)
            return this with { RawName = "fugitive", Voice = SpeechType.Male };
        if (source.GetComponentInChildren<SmuggleReceiveObject>().Exists)
            return this with { RawName = "smuggle_receiver", Voice = SpeechType.Male };
        // The or joins the two island patterns, so the icon flag must be set and the island must
        // be home or social.
        if (source.GetComponentInChildren<HireCrewObject>() is { UseGenericCharacterIcon: true }
            && GameStateManager.Instance is { IsHomeIsland: true } or { IsSocialIsland: true })
            return this with { RawName = Stranger };
        if (source.GetComponentInChildren<AchievementRewardDeviceController>().Exists)
            return Named("reward_machine");
        // With no passenger, or one without a record or name, the stranger speaks.
        if (source.GetComponentInChildren<TaxiMissionControlObject>().Exists)
            return Named(RecordOf(TaxiMissionControlObject.GetTaxiPassenger())?.name ?? Stranger);

        return source.GetComponentInChildren<TutorialSlideshowObject>() is { } slides ? Named(slides.RawName) : this;
    }
}
