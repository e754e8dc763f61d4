namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

public static class Houses
{
    public static Model Cottage() => Cottage(Palette.Coral, Palette.Teal);

    /// <summary>Fills three cells by three, with its door in the middle of the front.</summary>
    public static Model Cottage(Color roof, Color trim)
    {
        const float Width = 2.8f, Depth = 2.4f, Eaves = 1.85f, Front = -Depth / 2;
        var window = HouseParts.Window(trim) + HouseParts.WindowBox(Palette.Blossom);
        return (HouseParts.Walls(Width, Eaves, Depth, Palette.Cream)
            + HouseParts.Roof(Width, 1.35f, Depth, roof, Palette.Cream).Raised(Eaves)
            + HouseParts.Chimney(1.35f).At(0.8f, Eaves + 0.3f, 0.45f)
            + HouseParts.Door(trim).At(0, 0, Front - 0.03f)
            + HouseParts.Porthole().At(0, Eaves + 0.5f, Front)
            + window.Scale(0.8f).At(0.9f, 0.85f, Front).MirrorX()
            + window.Turn(-90).At(Width / 2, 0.8f, 0).MirrorX()).Crooked(0.05f).Grounded();
    }
}
