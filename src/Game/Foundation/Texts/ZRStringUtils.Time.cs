namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

public static partial class ZRStringUtils
{
    /// <summary>"01:15".</summary>
    public static string GetTimeString(float time) => $"{WholeMinutes(time):00}:{SecondsPastMinute(time):00}";

    /// <summary>"1:15".</summary>
    public static string GetTimeStringSingleDigit(float time) => $"{WholeMinutes(time)}:{SecondsPastMinute(time):00}";

    /// <summary>"12.3".</summary>
    public static string GetTimeStringNoMinutes(float time)
    {
        var whole = (int)MathF.Floor(time);
        return $"{whole}.{(int)MathF.Floor((time - whole) * 10)}";
    }

    static int WholeMinutes(float time) => (int)MathF.Floor(time / 60);

    static int SecondsPastMinute(float time) => (int)MathF.Floor(time - 60 * WholeMinutes(time));
}
