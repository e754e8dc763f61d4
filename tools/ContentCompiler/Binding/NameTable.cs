using System.Globalization;

namespace Quillhaven.Kelpmoor.ContentCompiler.Binding;

/// <summary>The id that each name stands for, in each id space.</summary>
public sealed class NameTable
{
    private readonly Dictionary<(IdSpace Space, string Name), Entry> byName = [];
    private readonly Dictionary<(IdSpace Space, string? Category, int Id), Entry> byId = [];

    public static IdSpace? FindSpace(string name) =>
        Enum.GetValues<IdSpace>().Cast<IdSpace?>().FirstOrDefault(space => Spelling.Matches($"{space}", name));

    /// <summary>Whether the space is numbered afresh within each category. Its names are unique all the same.</summary>
    public static bool IsPerCategory(IdSpace space) => space is IdSpace.Accessory or IdSpace.BoatAccessory;

    /// <summary>Names an id that the code relies on. Only reserved names may share an id.</summary>
    public void Reserve(IdSpace space, ScalarNode name, Node id, string? category)
    {
        var entry = Add(space, name, id);
        byId.TryAdd((space, category, entry.Id), entry);
    }

    public void Define(IdSpace space, ScalarNode name, Node id, string? category)
    {
        var entry = Add(space, name, id);
        var key = (space, IsPerCategory(space) ? category : null, entry.Id);
        if (!byId.TryAdd(key, entry))
        {
            // Either of the two may be the new one, and saves hold the other's id: the message names both.
            throw id.Error($"{space} {entry.Id} of '{name.Text}' is already '{byId[key].Name.Text}', at {byId[key].Name.Location}. "
                + $"Expected an unused id, such as {NextFree(key.Item1, key.Item2)}, for whichever of the two is new.");
        }
    }

    /// <summary>The id after the highest that the space (or the category, where it is numbered within each) has given out.</summary>
    public int NextFree(IdSpace space, string? category) =>
        byId.Keys.Where(taken => taken.Space == space && taken.Category == category).Select(taken => taken.Id).DefaultIfEmpty(0).Max() + 1;

    public bool TryResolve(IdSpace space, string name, out int id)
    {
        var entry = byName.GetValueOrDefault((space, name));
        id = entry?.Id ?? 0;
        return entry is not null;
    }

    public int Resolve(IdSpace space, ScalarNode name) =>
        TryResolve(space, name.Text, out var id) ? id : throw name.Unknown($"{space}", NamesIn(space));

    public IEnumerable<string> NamesIn(IdSpace space) => byName.Keys.Where(key => key.Space == space).Select(key => key.Name);

    private Entry Add(IdSpace space, ScalarNode name, Node id)
    {
        if (name.Text is not [>= 'a' and <= 'z', ..] || !name.Text.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
            throw name.Unexpected("a name in lower_case_with_underscores");
        if (!int.TryParse(id.AsScalar("an id").Text, CultureInfo.InvariantCulture, out var number))
            throw id.Unexpected("a whole number as the id");
        if (byName.TryGetValue((space, name.Text), out var first))
            throw id.Error($"{space} '{name.Text}' already has the id {first.Id}, at {first.Name.Location}. An id is written once.");

        return byName[(space, name.Text)] = new Entry(name, number);
    }

    private sealed record Entry(ScalarNode Name, int Id);
}
