using System.Collections;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Island.Build;

// The letters of the player's texts, made behind the title.
public static partial class IslandTemplateWarmer
{
    /// <summary>
    /// Measures and draws, behind the title, every character that the player's texts hold, until they are all made or the title
    /// hides: a glyph's first use otherwise falls in the frame of play that first shows it, and allocates there.
    /// </summary>
    public static IEnumerator ReadyGlyphsUnderTitle()
    {
        using var inTurn = Glyphs().GetEnumerator();
        while (IsUnderTitle && Make(inTurn, MillisecondsEachTitleFrame, GameLoop.Host.Clock))
            yield return null;
    }

    /// <summary>One character a step, each once, in the order the texts first use them.</summary>
    private static IEnumerable<object?> Glyphs()
    {
        HashSet<Rune> seen = [];
        foreach (var text in TranslationsDataManager.GetAllValues().Values)
        {
            foreach (var character in (text ?? "").EnumerateRunes())
            {
                if (seen.Add(character) && Font.Default.Ready(character.Value))
                    yield return null;
            }
        }
    }
}
