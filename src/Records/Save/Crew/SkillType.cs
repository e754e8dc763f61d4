namespace Quillhaven.Kelpmoor.Game.Records.Save.Crew;

/// <summary>What a crew member, a pet or a trader can be good at.</summary>
public enum SkillType
{
    Lifting = 0,
    Fishing = 1,
    Digging = 2,
    CraftArt = 3,
    CraftBaking = 4,
    CraftChemistry = 5,
    CraftCooking = 6,
    CraftJewelry = 7,
    CraftMechanic = 8,
    CraftSewing = 9,
    CraftWoodwork = 10,
    Combat = 11,
    Mining = 12,
    Smelting = 13,
    Eat = 14,
    Charge = 15,
    FindBuriedItems = 16,
    TraderFish = 17,
    TraderCookedFood = 18,
    TraderFoodIngredients = 19,
    TraderMonsterParts = 20,
    TraderAntiques = 21,
    TraderPotions = 22,
    TraderMetal = 23,
    TraderWoodwork = 24,
}
