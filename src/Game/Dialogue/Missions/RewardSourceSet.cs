namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

/// <summary>Where an item reward is drawn from.</summary>
public enum RewardSourceSet
{
    ItemDropSet = 0,
    FurnitureSetItem = 1,
    ClothingSetItem = 2,
}
