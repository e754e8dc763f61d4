/*
 * Tests a photo against a mission's requirement and tells whether the character hands it back.
 * Satisfies picks a rule by the kind of requirement and searches the objects recorded in the
 * photo. For wanted attributes it calls Matches, which compares one character's look with one list
 * of values.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

/// <summary>Judges a photo against what a mission asked to see.</summary>
public static class MissionPhotos
{
    /// <summary>
    /// Race has its own wildcard, -1, so a wanted race of 0 is compared like any other; for sex and
    /// age, 0 matches everyone.
    /// </summary>
    private const int AnyRace = -1, Any = 0;

    /// <summary>
    /// A photo that is null or has no list of found objects fails for every kind. Each wanted name
    /// or attribute group needs a match, but one character may meet several groups.
    /// </summary>
    public static bool Satisfies(PhotoDataSaveState? photo, DialogueData mission) =>
        photo?.FoundPhotoObjects is { } found && mission.Requirement switch
        {
            ReqFindPhoto => found.Exists(thing => thing.object_id == mission.Arg(2)),
            ReqPhotoCharactersWithAttributes => DialogueManager.SplitAttributesList(mission.DialogueRequirementData ?? [])
                .TrueForAll(wanted => found.Exists(thing => thing.character_data?.avatar_definition is { } look && Matches(look, wanted))),
            ReqPhotoNamedCharacter =>
                (mission.DialogueRequirementStringData ?? []).TrueForAll(name => found.Exists(thing => thing.character_data?.name == name)),
            ReqPhotoCreature => found.Exists(thing =>
                CreatureDataManager.Instance.IsCreatureObject(thing.object_id) && thing.object_data is [_, var creature, ..]
                    && creature == mission.Arg(0)),
            _ => false,
        };

    /// <summary>Whether the character only wants a look at it.</summary>
    public static bool IsGivenBack(DialogueData mission) =>
        (mission.Requirement == ReqFindPhoto && mission.Arg(3) == 1) || (mission.Requirement == ReqPhotoCreature && mission.Arg(1) == 1);

    private static bool Matches(CharacterDefinition look, List<int> wanted)
    {
        // A list of fewer than three values sets no condition. With [-1, 2, 0, 7], race and age
        // are free, sex must be 2 and an accessory with tag 7 must be worn.
        if (wanted is not [var race, var sex, var age, .. var tags])
            return true;

        var worn = CharacterAccessoriesManager.Instance.GetAccessoryTagsFromCharacterDefinition(look);
        return (race == AnyRace || race == look.race) && (sex == Any || sex == look.sex) && (age == Any || age == look.age)
            && tags.TrueForAll(tag => worn.Exists(wornTag => wornTag.id == tag));
    }
}
