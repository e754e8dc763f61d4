namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>The item tags that say which kind of trader deals in an item.</summary>
public static class TradeTags
{
    public const int Metal = 117;
    public const int MonsterParts = 125;
    public const int Potions = 126;
    public const int CookedFood = 128;
    public const int FoodIngredients = 129;
    public const int Antiques = 130;
    public const int Fish = 131;
    public const int Woodwork = 133;
}
