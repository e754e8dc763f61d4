using System.Collections.Concurrent;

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

    // Named from any thread, since materials may be made on a spare core as content loads. A name first set in play, as a
    // minigame's, takes a node of the game's heap in that frame rather than a copy of the whole table.
    private static readonly ConcurrentDictionary<string, int> Ids = new();

    /// <summary>The name's number, given it now if it has none.</summary>
    public static int IdOf(string name) => Ids.TryGetValue(name, out var id) ? id : Add(name);

    /// <summary>The name's number, or <see cref="None"/> if it was never given one, without giving it one.</summary>
    public static int Find(string name) => Ids.GetValueOrDefault(name, None);

    public static string NameOf(int id)
    {
        lock (Names)
            return Names[id];
    }

    private static int Add(string name)
    {
        lock (Names)
        {
            if (Ids.TryGetValue(name, out var id))
                return id;
            Names.Add(name);
            return Ids[name] = Names.Count - 1;
        }
    }
}
