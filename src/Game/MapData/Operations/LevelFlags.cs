namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

/// <summary>Properties by which a level tells the content check how an object is meant. The game does not read them.</summary>
public static class LevelFlags
{
    /// <summary>The player can get past it in the end: a gate, a boulder to clear, a bridge to repair.</summary>
    public const string Opens = "opens";

    /// <summary>The player need not be able to walk up to it.</summary>
    public const string Decorative = "decorative";
}
