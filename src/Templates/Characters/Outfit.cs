/*
 * Describes clothes as a small palette texture instead of separate meshes. Dress gives each part
 * of a body model the column of its cloth, and ToTexture paints one outfit's colours into those
 * same columns. One dressed mesh can therefore wear any outfit by swapping the texture. The two
 * methods share no state but must agree on the number and order of columns.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>A suit of clothes: a colour for each <see cref="Cloth"/>. A clear colour leaves the skin bare.</summary>
public sealed record Outfit(Color Shirt, Color Coat, Color Trousers, Color Scarf)
{
    private const int Columns = 8, Rows = 24;

    /// <summary>
    /// Follows the coat unless set. The initialiser runs only in the constructor, so a `with`
    /// expression that changes Coat keeps the old sleeves.
    /// </summary>
    public Color Sleeves { get; init; } = Coat;

    public Color Boots { get; init; } = Palette.Walnut;

    public Color Trim { get; init; } = Palette.Bark;

    /// <summary>Hoops across whatever has the shirt's colour.</summary>
    public Color? Stripes { get; init; }

    /// <summary>
    /// The four positional colours are shirt, coat, trousers and scarf. Giving Sleeves the shirt's
    /// colour makes the coat read as a waistcoat, as in farm_waistcoat.
    /// </summary>
    public static Dictionary<string, Outfit> All { get; } = new()
    {
        ["male_captain_clothes"] = new(Palette.White, Palette.Navy, Palette.Cream, Palette.Coral) { Trim = Palette.Gold },
        ["female_captain_clothes"] = new(Palette.White, Palette.Berry, Palette.Navy, Palette.Teal) { Trim = Palette.Gold },
        ["digger_clothes"] = new(Palette.Sand, Palette.Ochre, Palette.Soil, Palette.Coral) { Sleeves = Palette.Sand },
        ["builder_clothes"] = new(Palette.Sea, Palette.Mango, Palette.Sea, Palette.Cream) { Sleeves = Color.Clear },
        ["waiter_clothes"] = new(Palette.White, Palette.Ink, Palette.Ink, Palette.Berry) { Sleeves = Palette.White },
        ["waitress_clothes"] = new(Palette.White, Palette.Ink, Palette.White, Palette.Berry) { Trim = Palette.White },
        ["sailor_stripes"] = new(Palette.White, Palette.White, Palette.Navy, Palette.Coral) { Stripes = Palette.Sea },
        ["deckhand_stripes"] = new(Palette.Cream, Palette.Cream, Palette.DeepTeal, Palette.Gold) { Stripes = Palette.Coral },
        ["oilskins"] = new(Palette.Navy, Palette.Gold, Palette.Slate, Palette.Navy) { Boots = Palette.Gold },
        ["farm_waistcoat"] = new(Palette.Cream, Palette.Forest, Palette.Clay, Palette.Mango) { Sleeves = Palette.Cream },
        ["merchant_coat"] = new(Palette.Blossom, Palette.Plum, Palette.Slate, Palette.White) { Trim = Palette.Gold },
        ["beach_shirt"] = new(Color.Clear, Palette.Teal, Palette.Sand, Palette.Blossom) { Sleeves = Color.Clear, Boots = Color.Clear },
        ["coral_frock"] = new(Palette.Cream, Palette.Coral, Palette.White, Palette.Cream) { Trim = Palette.Cream },
        ["lavender_frock"] = new(Palette.White, Palette.Lavender, Palette.Plum, Palette.Plum) { Trim = Palette.Plum },
        ["sun_frock"] = new(Palette.White, Palette.Mango, Color.Clear, Palette.Teal) { Sleeves = Color.Clear, Trim = Palette.Teal },
        ["harbour_coat"] = new(Palette.White, Palette.Navy, Palette.Cream, Palette.Teal) { Trim = Palette.Gold },
        ["ringmaster_coat"] = new(Palette.White, Palette.Coral, Palette.Ink, Palette.Gold) { Trim = Palette.Gold, Boots = Palette.Ink },
        ["fisher_smock"] = new(Palette.Sand, Palette.Sky, Palette.Navy, Palette.Gold) { Boots = Palette.Ink },
        ["lifeguard_vest"] = new(Palette.White, Palette.Coral, Palette.Sand, Palette.Coral) { Stripes = Palette.Coral, Sleeves = Color.Clear },
        ["gardener_dungarees"] = new(Palette.Lime, Palette.Leaf, Palette.Forest, Palette.Straw) { Sleeves = Palette.Lime, Boots = Palette.Soil },
        ["explorer_jacket"] = new(Palette.Cream, Palette.Ochre, Palette.Clay, Palette.Terracotta) { Trim = Palette.Walnut },
        ["festival_frock"] = new(Palette.White, Palette.Teal, Palette.Gold, Palette.Blossom) { Stripes = Palette.Blossom, Trim = Palette.Gold },
        ["guide_cardigan"] = new(Palette.Cream, Palette.DeepTeal, Palette.Clay, Palette.Mango)
        {
            Boots = Palette.Berry,
            Trim =
            Palette.Brass
        },
        ["tan_fur"] = new(Palette.Cream, Palette.Ochre, Palette.Soil, Palette.Coral),
        ["ginger_fur"] = new(Palette.White, Palette.Mango, Palette.Terracotta, Palette.Teal),
        ["grey_fur"] = new(Palette.White, Palette.Stone, Palette.Slate, Palette.Gold),
    };

    /// <summary>Maps a part onto its column, with height running up the texture.</summary>
    public static Model Dress(Model part, Cloth cloth) => part.Textured(point => new(((int)cloth + 0.5f) / Columns, point.Y));

    /// <summary>
    /// Paints a new texture at each call, so a caller that dresses many puppets alike may want to
    /// keep the result. Point filtering without mipmaps stops neighbouring columns from blending
    /// into each other and keeps the hoops sharp.
    /// </summary>
    public Texture ToTexture()
    {
        // The order must match the numeric values of Cloth, because Dress turns that number into a
        // column. A cloth numbered 2 gets u = 2.5 / 8 = 0.3125, which lands in the middle of
        // column 2, the coat.
        Color[] colours = [Color.Clear, Shirt, Coat, Sleeves, Trousers, Boots, Trim, Scarf];
        var texture = Texture.Paint(Columns, Rows, uv =>
        {
            // The clamp keeps u = 1, which would give column 8, inside the last column.
            var colour = colours[Math.Min((int)(uv.X * Columns), Columns - 1)];
            // Even rows take the stripe, so each hoop is 1/24 of the height. The test compares
            // colours and not columns: in sailor_stripes the shirt, coat and sleeves are all
            // white, so all three are hooped, while the navy trousers stay plain.
            return Stripes is { } stripe && colour == Shirt && (int)(uv.Y * Rows) % 2 == 0 ? stripe : colour;
        });
        (texture.Filter, texture.Mipmaps) = (TextureFilter.Point, false);
        return texture;
    }
}
