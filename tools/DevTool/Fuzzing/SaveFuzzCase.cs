using System.Globalization;
using Quillhaven.Kelpmoor.DevTool.Killing;

namespace Quillhaven.Kelpmoor.DevTool.Fuzzing;

/// <summary>
/// One number of a save from along the story set to a value that no game would write, with the save as it was kept as the
/// copy that played. The game must either play it, or fall back to the copy and say so; and until the save has played, the
/// copy must stay as it was.
/// </summary>
/// <param name="Index">Which case of the seed this is.</param>
/// <param name="Chapter">How many chapters of the story the save has seen.</param>
/// <param name="Field">Which field of the save's, counted among those that hold a number.</param>
/// <param name="Element">Which of that field's numbers, counted among all of them.</param>
/// <param name="Value">Which of the impossible values.</param>
/// <param name="Aim">For a case aimed at a known fault: the numbers to set, all of them, in place of the field and the element.</param>
internal sealed record SaveFuzzCase(int Index, int Chapter, int Field, int Element, int Value, Predicate<SaveNumbers.Slot>? Aim = null)
{
    /// <summary>What the launch prints when the save played, and when the game fell back to the copy.</summary>
    public const string Played = "@fuzz played", FellBack = "@fuzz fell back";

    private static readonly TimeSpan MostRealTime = TimeSpan.FromMinutes(3);

    /// <summary>The aimed cases first, then cases at random.</summary>
    public static List<SaveFuzzCase> Plan(int seed, int count, int chapters)
    {
        var dice = new Random(seed);
        List<SaveFuzzCase> aimed =
        [
            // A conversation's progress far below its first line.
            new(0, 1, 0, 0, 0, slot => slot.Owner is ObjectModification { modification_type: (int)ModificationType.DialogueProgress }
                && slot.Where.Contains($".{nameof(ObjectModification.data_array)}[", StringComparison.Ordinal)),

            // A boat that no definition has.
            new(1, 2, 0, 0, 1, slot => slot.Owner is BoatData && IsField(slot, nameof(BoatData.boat_id))),

            // A birthday past the end of the calendar.
            new(2, 3, 0, 0, 3, slot => slot.Where.EndsWith($"[{SaveDataManager.BIRTHDAY_EVENT_KEY}]", StringComparison.Ordinal)),

            // A mission of no class.
            new(3, 1, 0, 0, 0, slot => slot.Owner is DialogueData && IsField(slot, nameof(DialogueData.MissionClass))),

            // Clothes and hats that the wardrobe has never heard of.
            new(4, 1, 0, 0, 3, slot => slot.Owner is CharacterAccessoryDefinition && IsField(slot, nameof(CharacterAccessoryDefinition.accessory))),
        ];
        return [.. aimed.Take(count), .. Enumerable.Range(aimed.Count, Math.Max(0, count - aimed.Count)).Select(index =>
            new SaveFuzzCase(index, dice.Next(1, chapters + 1), dice.Next(), dice.Next(), dice.Next()))];
    }

    private static bool IsField(SaveNumbers.Slot slot, string name) => slot.Where.EndsWith($".{name}", StringComparison.Ordinal);

    /// <summary>Makes the case's folder from the chapter's, and plays it.</summary>
    /// <returns>What became of it, or why it failed.</returns>
    public (string? Outcome, string? Failure) Run(string[] verb, string chapterFolder, string folder)
    {
        ChapterFolders.Copy(chapterFolder, folder);
        var path = Path.Combine(folder, SaveDataManager.LOCAL_GAME_STATE_FILENAME);
        var copy = File.ReadAllBytes(path);
        File.WriteAllBytes(path + ".previous", copy);
        var save = RecordFile.Decode<GameSaveData>(copy);
        var fields = SaveNumbers.Of(save);
        var slots = fields[Field % fields.Count];
        List<SaveNumbers.Slot> chosen = Aim is null ? [slots[Element % slots.Count]] : [.. fields.SelectMany(field => field).Where(Aim.Invoke)];
        if (chosen.Count == 0)
            return (null, "The save holds no number that the case is aimed at.");

        var values = SaveNumbers.Impossible(chosen[0].Type);
        var value = values[Value % values.Length];
        chosen.ForEach(slot => slot.Set(value));
        var more = chosen.Count > 1 ? $" and {chosen.Count - 1} more" : "";
        Where = string.Create(CultureInfo.InvariantCulture, $"{chosen[0].Where}{more} = {value}");
        File.WriteAllBytes(path, new ProtoSerializer().ToBytes(save));

        var (exitCode, output) = ChildProcess.Run(MostRealTime, [.. verb, "--launch", "0", "--data-dir", folder]);
        if (exitCode != 0)
            return (null, output);
        if (!output.Contains(FellBack, StringComparison.Ordinal))
            return (Played, null);

        // The faults that a case is aimed at are mended: the value is to be skipped as damaged, and the save played.
        return Aim is null ? (FellBack, null) : (null, $"The game fell back to the copy, though it should have skipped the value.\n{output}");
    }

    /// <summary>The number changed, once the case has been made.</summary>
    public string Where { get; private set; } = "";

    public override string ToString() => $"case {Index + 1}: after {Chapter} chapters, {Where}";
}
