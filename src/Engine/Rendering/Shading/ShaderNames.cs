namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>
/// A number for each name that a shader's uniforms and the values for them go by, the same for the whole process, so that a device
/// finds a uniform's value by the number it looked up once rather than by comparing strings at every draw.
/// </summary>
public static class ShaderNames
{
    /// <summary>No name has it, so that a name never given one is found in no table.</summary>
    public const int None = -1;

    private static readonly List<string> Names = [];

    // Named from any thread, since materials may be made on a spare core as content loads. A new name, which comes rarely once the
    // game has started, makes a new table, so that a name already numbered is read with no lock, as often as values are set.
    private static volatile Dictionary<string, int> _ids = [];

    /// <summary>The name's number, given it now if it has none.</summary>
    public static int IdOf(string name) => _ids.TryGetValue(name, out var id) ? id : Add(name);

    /// <summary>The name's number, or <see cref="None"/> if it was never given one, without giving it one.</summary>
    public static int Find(string name) => _ids.GetValueOrDefault(name, None);

    public static string NameOf(int id)
    {
        lock (Names)
            return Names[id];
    }

    private static int Add(string name)
    {
        lock (Names)
        {
            if (_ids.TryGetValue(name, out var id))
                return id;
            Names.Add(name);
            _ids = new Dictionary<string, int>(_ids) { [name] = Names.Count - 1 };
            return Names.Count - 1;
        }
    }
}
