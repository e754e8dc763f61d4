namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>The columns of an outfit's texture. A body says which of them each of its parts wears.</summary>
public enum Cloth
{
    Skin,
    Shirt,
    Coat,
    Sleeves,
    Trousers,
    Boots,
    Trim,
    Scarf,
}
