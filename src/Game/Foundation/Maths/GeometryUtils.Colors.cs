namespace Quillhaven.Kelpmoor.Game.Foundation.Maths;

public static partial class GeometryUtils
{
    /// <summary>"FF8000", without alpha or a hash sign.</summary>
    public static string ColorToHex(Color32 color) => Convert.ToHexString([color.R, color.G, color.B]);

    /// <summary>Reads "#FF8000" as an opaque colour.</summary>
    public static Color HexToColor(string hex)
    {
        var channels = Convert.FromHexString(hex.AsSpan(1, 6));
        return new Color(channels[0] / 255f, channels[1] / 255f, channels[2] / 255f);
    }
}
