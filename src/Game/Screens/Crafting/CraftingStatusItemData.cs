namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>A job that the status page shows: what stands for it, where it runs, and how long it takes in all, in seconds.</summary>
public sealed record CraftingStatusItemData(int output_item, int island_id, float duration, ObjectModification crafting_modification);
