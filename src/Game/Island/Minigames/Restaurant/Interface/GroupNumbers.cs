using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>The texts of the group numbers that notes, plates and hands show, written once rather than at each showing.</summary>
public static class GroupNumbers
{
    private static readonly string[] Written = [.. Enumerable.Range(0, 16).Select(number => number.ToString(CultureInfo.InvariantCulture))];

    public static string Of(int number) => number >= 0 && number < Written.Length ? Written[number] : number.ToString(CultureInfo.InvariantCulture);
}
