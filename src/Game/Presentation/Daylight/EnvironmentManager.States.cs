/*
 * Holds a table of seven lighting states for each world and blends the two that surround the
 * present time of day. GetDayNightGradientState finds the pair and their weights, and the other
 * methods build on it. GetAmbientLightColor blends the colours and alphas that the lighting code
 * reads each frame, while UpdateGradients redraws the sky and water textures and passes them to
 * the shaders. Both read LitWorld and PercentThroughDay, so sky and light agree as long as both
 * run for the same time.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

// The lighting of each world through the day, and the blend between two of its states.
public sealed partial class EnvironmentManager
{
    public const float standardTint = 0.2f;
    public const float viruTint = 0.8f;

    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// state tables, which read them while being built.
    /// </summary>
    public static readonly Color NightColor = new Color32(135, 93, 187);
    public static readonly Color MorningColor = new Color32(243, 172, 229);
    public static readonly Color DayColor = Color.White;
    public static readonly Color EveningColor = new Color32(245, 162, 122);
    public static readonly Color NightWindowColor = new Color32(22, 46, 71, 0);
    public static readonly Color MorningWindowColor = new Color32(154, 158, 205, 0);
    public static readonly Color DayWindowColor = new Color32(110, 157, 205, 0);
    public static readonly Color EveningWindowColor = new Color32(71, 93, 142, 0);
    public static readonly Color VivoriSeaColor = new Color32(39, 135, 209);
    public static readonly Color VivoriWaterColor = Color.White;
    public static readonly Color ViruSeaColor = new Color32(70, 61, 45);
    public static readonly Color ViruWaterColor = new Color32(160, 168, 155);

    private const int ViruWorld = 3;
    private const int GradientLength = 512;
    private const float SubmergedBrightness = 0.8f;

    private static readonly Color LampColor = new(1, 1, 0.5f);
    /// <summary>
    /// Times of day from 0 to 1, in rising order, one for each state. The search relies on the
    /// order, and a new entry needs a new state in StatesOfADay.
    /// </summary>
    private static readonly float[] LightGradientPositions = [0, 0.2f, 0.3f, 0.5f, 0.75f, 0.85f, 1];

    private static readonly DayNightState[] VivoriStates = StatesOfADay(VivoriSeaColor, standardTint,
        morning: new(new(180, 157, 234), new(105, 94, 213), new(63, 64, 116)),
        day: new(new(114, 186, 245), new(9, 106, 204), new(28, 61, 108)),
        evening: new(new(239, 162, 84), new(204, 88, 60), new(162, 51, 73)),
        night: new(new(35, 70, 92), new(20, 24, 56), new(12, 16, 31)));

    private static readonly DayNightState[] ViruStates = StatesOfADay(ViruSeaColor, viruTint,
        morning: new(new(56, 78, 97), new(124, 148, 136), new(202, 230, 230)),
        day: new(new(90, 111, 139), new(176, 192, 197), new(192, 213, 224)),
        evening: new(new(80, 80, 107), new(106, 119, 119), new(175, 167, 148)),
        night: new(new(14, 29, 15), new(30, 45, 30), new(52, 73, 65)));

    /// <summary>
    /// Indexed by world, so a world must be 0 to 3. The first three share one table, and the last
    /// entry belongs to ViruWorld.
    /// </summary>
    private static readonly DayNightState[][] DayNightStates = [VivoriStates, VivoriStates, VivoriStates, ViruStates];

    /// <summary>
    /// Each texture is made on first use and then kept, so later updates redraw the same one.
    /// </summary>
    private Texture SkyGradient => field ??= NewGradientTexture();
    private Texture WaterGradient => field ??= NewGradientTexture();

    public static void GetDayNightGradientState(int world, float p, out DayNightState low, out DayNightState high, out float percLow, out float percHigh)
    {
        // Finds the first position not below p, starting at 1 so that a lower neighbour exists.
        // For p = 0.4 that is index 3, at 0.5, so low is morning, high is day and each weighs 0.5.
        // A p above 1 runs off the end and takes the first pair with a weight of 0, which is plain
        // night.
        var next = 1;
        while (next < LightGradientPositions.Length && p > LightGradientPositions[next])
            next++;
        (next, percHigh) = next < LightGradientPositions.Length
            ? (next, Scalar.InverseLerp(LightGradientPositions[next - 1], LightGradientPositions[next], p))
            : (1, 0);
        (low, high, percLow) = (DayNightStates[world][next - 1], DayNightStates[world][next], 1 - percHigh);
    }

    /// <summary>The ramp fills the middle half of the texture, with its end colours on either side.</summary>
    public static void ApplyGradientTexture(Texture texture, SkyGradient high, SkyGradient low, float percLow, float percHigh)
    {
        // Works along the longer side, for a strip one texel thick. Note that high comes before
        // low in the parameters, while the weights come low first.
        var length = Math.Max(texture.Width, texture.Height);
        for (var texel = 0; texel < length; texel++)
        {
            // With 512 texels, those up to 128 give 0, texel 256 gives 0.5 and those from 384 give
            // 1.
            var position = Scalar.Clamp01(2f * texel / length - 0.5f);
            // A strip that is not wider than tall is filled from its far end, so position 0 lies
            // at the highest y.
            var (x, y) = texture.Width > texture.Height ? (texel, 0) : (0, length - 1 - texel);
            texture.SetPixel(x, y, low.GetColor(position) * percLow + high.GetColor(position) * percHigh);
        }

        // Pixels set one by one reach the graphics card only with this call.
        texture.Apply();
    }

    public void GetAmbientLightColor(out Color light, out Color nightLight, out Color window, out Color lightShaft, out float detailAlpha)
    {
        // Only the weight of the high state is needed, since each Lerp gives the low one the rest.
        GetDayNightGradientState(LitWorld, PercentThroughDay, out var low, out var high, out _, out var blend);
        light = Color.Lerp(low.ambientColor, high.ambientColor, blend);
        window = Color.Lerp(low.windowColor, high.windowColor, blend);
        nightLight = LampColor.WithAlpha(Scalar.Lerp(low.nightLightAlpha, high.nightLightAlpha, blend));
        lightShaft = LampColor.WithAlpha(Scalar.Lerp(low.dayLightShaftAlpha, high.dayLightShaftAlpha, blend));
        detailAlpha = Scalar.Lerp(low.detailTextureAlpha, high.detailTextureAlpha, blend);
    }

    private static Texture NewGradientTexture() => new(GradientLength, 1) { Name = "SkyGradientDynamic", Mipmaps = true, Wrap = TextureWrap.Clamp };

    /// <summary>One state for each of <see cref="LightGradientPositions"/>.</summary>
    private static DayNightState[] StatesOfADay(Color sea, float tint, SkyGradient morning, SkyGradient day, SkyGradient evening, SkyGradient night)
    {
        // One night state fills both ends of the day. The light therefore holds still from 0 to
        // 0.2 and from 0.85 to 1, and nothing jumps when the day wraps from 1 to 0.
        var dark = State(night, NightColor, NightWindowColor, nightLight: 0.6f, shafts: 0, detail: 0.4f);
        return
        [
            dark,
            dark,
            State(morning, MorningColor, MorningWindowColor, nightLight: 0, shafts: 0.3f, detail: 0.75f),
            State(day, DayColor, DayWindowColor, nightLight: 0, shafts: 0.6f, detail: 1),
            State(evening, EveningColor, EveningWindowColor, nightLight: 0, shafts: 0.3f, detail: 0.75f),
            dark,
            dark,
        ];

        // The water's gradient is not listed apart: it is the sky's, tinted with the world's sea
        // colour.
        DayNightState State(SkyGradient sky, Color ambient, Color window, float nightLight, float shafts, float detail) =>
            new(sky, sky.Tinted(sea, tint), ambient, window, nightLight, shafts, detail);
    }

    private void UpdateGradients()
    {
        GetDayNightGradientState(LitWorld, PercentThroughDay, out var low, out var high, out var percLow, out var percHigh);
        ApplyGradientTexture(SkyGradient, high.skyGradient, low.skyGradient, percLow, percHigh);
        ApplyGradientTexture(WaterGradient, high.waterGradient, low.waterGradient, percLow, percHigh);
        Shader.SetGlobalTexture("_skyGradientTexture", SkyGradient);
        Shader.SetGlobalTexture("_waterGradientTexture", WaterGradient);

        // Takes the water's colour at the ramp's far end, blended like the textures, so submerged
        // objects change with the water through the day.
        var depths = Color.Lerp(low.waterGradient.GetColor(1), high.waterGradient.GetColor(1), percHigh);
        Shader.SetGlobalColor("_SumbergedObjectColor", depths * SubmergedBrightness);
    }
}
