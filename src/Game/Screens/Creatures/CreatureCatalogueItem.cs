using System.Collections;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Creatures;

/// <summary>One creature of the catalogue: its picture, name and count once identified, and a faint silhouette until then.</summary>
public sealed class CreatureCatalogueItem : Component
{
    public const string IconPath = "creature_icons/creature_icon_";

    /// <summary>A creature that is also caught, as a fish is, shows the picture of what it is caught as.</summary>
    public const string ItemIconPath = "ItemIcons/item_icon_";

    private const string UnknownName = "?????", RevealSound = "NewQuestPlaced";
    private const float RevealSeconds = 2;

    private static readonly Color Silhouette = new(0, 0, 0, 0.2f);

    public required Text Label;
    public required RawImage CreatureImage;
    public required SceneObject FoundSection;
    public required Text Count;

    public CreatureAvailability? Creature { get; private set; }

    /// <summary>While the reveal of a creature just identified is waiting.</summary>
    public bool IsRevealing { get; private set; }

    public void SetData(CreatureAvailability creature)
    {
        Creature = creature;
        CreatureImage.Texture = Resources.Load<Texture>(PicturePath(creature.CreatureData));
        if (creature.Count < 1)
        {
            (Label.Value, CreatureImage.Color, Count.Value) = (UnknownName, Silhouette, "");
            FoundSection.SetActive(false);
            return;
        }

        Label.Value = creature.CreatureData.title is { } title ? TranslationsDataManager.GetKeyValue(title) : "";
        (CreatureImage.Color, Count.Value) = (Color.White, creature.Count.ToString(CultureInfo.InvariantCulture));
        FoundSection.SetActive(true);
    }

    public static string PicturePath(CreatureDefinition creature) => creature.item > 0
        ? ItemIconPath + creature.item.ToString(CultureInfo.InvariantCulture)
        : IconPath + creature.id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Hides the cell, and after a moment shows it again with a chime.</summary>
    public void AnimateJustCollected() => StartRoutine(Reveal());

    private IEnumerator Reveal()
    {
        IsRevealing = true;
        ShowParts(false);
        yield return Wait.Seconds(RevealSeconds);
        ShowParts(true);
        MusicManager.PlaySoundResource(RevealSound);
        IsRevealing = false;
    }

    private void ShowParts(bool shown)
    {
        Label.SceneObject.SetActive(shown);
        CreatureImage.SceneObject.SetActive(shown);
        FoundSection.SetActive(shown && Creature is { Count: > 0 });
    }
}
