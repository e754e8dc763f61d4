using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Quillhaven.Kelpmoor.DevTool.Serving;

/// <summary>Where two saves differ, field by field, as paths such as "CrewData[0].name: Wren / Finch".</summary>
internal static class SaveDifference
{
    private const int MostListed = 12;
    private static readonly ProtoSerializer Serializer = new();

    // Where this device keeps a photo's pictures: each load of the save rebuilds them from the photo's id and the data folder, so
    // they say nothing of the player's game and the server keeps whatever the device that took the photo sent.
    private static readonly HashSet<FieldInfo> OnThisDeviceOnly =
    [
        typeof(PhotoDataSaveState).GetField(nameof(PhotoDataSaveState.PhotoPath))!,
        typeof(PhotoDataSaveState).GetField(nameof(PhotoDataSaveState.ThumbnailPath))!,
    ];

    public static List<string> Between(GameSaveData game, GameSaveData server)
    {
        List<string> differences = [];
        Compare("", game, server, differences);
        return differences;
    }

    private static void Compare(string path, object? game, object? server, List<string> differences)
    {
        if (differences.Count >= MostListed)
            return;
        (game, server) = (Plain(game), Plain(server));
        if (game is null || server is null || IsPlain(game.GetType()))
        {
            if (!Equals(game, server))
                differences.Add($"{path}: {Show(game)} in the game, {Show(server)} on the server");
            return;
        }

        if (game is IDictionary gameMap && server is IDictionary serverMap)
        {
            foreach (var key in gameMap.Keys.Cast<object>().Union(serverMap.Keys.Cast<object>()))
                Compare($"{path}[{key}]", gameMap.Contains(key) ? gameMap[key] : null, serverMap.Contains(key) ? serverMap[key] : null, differences);
            return;
        }

        if (game is IList gameList && server is IList serverList)
        {
            for (var index = 0; index < Math.Max(gameList.Count, serverList.Count); index++)
                Compare($"{path}[{index}]", index < gameList.Count ? gameList[index] : null, index < serverList.Count ? serverList[index] : null, differences);
            return;
        }

        foreach (var field in Fields(game))
            Compare(path.Length == 0 ? field.Name : $"{path}.{field.Name}", field.GetValue(game), field.GetValue(server), differences);
    }

    private static IEnumerable<FieldInfo> Fields(object record) =>
        record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.IsDefined(typeof(FieldAttribute)) && !OnThisDeviceOnly.Contains(field));

    private static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);

    // An empty list, an empty record and an absent one mean the same, and the game makes empty ones as it loads a save.
    private static object? Plain(object? value) => value switch
    {
        IList { Count: 0 } or IDictionary { Count: 0 } => null,
        not null when !IsPlain(value.GetType()) && value is not IEnumerable && Serializer.ToBytes(value).Length == 0 => null,
        _ => value,
    };

    private static string Show(object? value) => value switch
    {
        null => "nothing",
        IList list => $"{list.Count} entries",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        string text => $"\"{text}\"",
        _ => $"{{{string.Join(", ", Fields(value).Take(4).Select(field => $"{field.Name} {Show(field.GetValue(value))}"))}}}",
    };
}
