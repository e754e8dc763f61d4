namespace Quillhaven.Kelpmoor.Game.GameData.Shops;

/// <summary>Something for sale, with the category it was found in.</summary>
public sealed record RandomForSaleDefinitionItem(ForSaleDefinition SaleDefinition, int Category);
