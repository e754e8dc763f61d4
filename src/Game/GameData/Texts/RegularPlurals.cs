namespace Quillhaven.Kelpmoor.Game.GameData.Texts;

/// <summary>How a name that has no plural text of its own reads after a count of more than one.</summary>
internal static class RegularPlurals
{
    /// <summary>After these, a French name only goes on to say what its first words are made of or for: "Pommes de pin".</summary>
    private static readonly HashSet<string> FrenchLinks = ["de", "du", "des", "à", "au", "aux", "en", "pour", "sans", "sur"];

    /// <summary>Words that join two that each take the plural, and keep their own form: "Arcs et flèches".</summary>
    private static readonly HashSet<string> FrenchJoins = ["et", "ou"];

    private static readonly HashSet<string> FrenchAlTakesS = ["bal", "banal", "carnaval", "chacal", "festival", "final", "naval", "natal", "récital", "régal"];
    private static readonly HashSet<string> FrenchAilTakesAux = ["bail", "corail", "émail", "soupirail", "travail", "vantail", "vitrail"];
    private static readonly HashSet<string> FrenchOuTakesX = ["bijou", "caillou", "chou", "genou", "hibou", "joujou", "pou"];
    private static readonly HashSet<string> FrenchEuTakesS = ["bleu", "émeu", "pneu"];

    /// <summary>The last word takes the plural: "Coconut Palms", "Berries", "Boxes".</summary>
    public static string English(string name)
    {
        if (name.Length < 2)
            return name;
        var (last, beforeLast) = (char.ToLowerInvariant(name[^1]), char.ToLowerInvariant(name[^2]));
        if (last == 'y' && !"aeiou".Contains(beforeLast))
            return name[..^1] + "ies";
        if (last is 's' or 'x' or 'z' || (last == 'h' && beforeLast is 'c' or 's'))
            return name + "es";
        return name + "s";
    }

    /// <summary>Each word up to the first that links on a complement takes the plural: "Coquillages nacrés", "Pots d'argile".</summary>
    public static string French(string name)
    {
        var words = name.Split(' ');
        for (var index = 0; index < words.Length; index++)
        {
            var word = words[index].ToLowerInvariant();
            if (index > 0 && (FrenchLinks.Contains(word) || word.StartsWith("d'")))
                break;
            if (!FrenchJoins.Contains(word))
                words[index] = FrenchWord(words[index]);
        }

        return string.Join(' ', words);
    }

    private static string FrenchWord(string word)
    {
        var lower = word.ToLowerInvariant();
        if (word.Length < 2 || lower[^1] is 's' or 'x' or 'z' || !char.IsLetter(lower[^1]))
            return word;
        if (lower.EndsWith("al") && !FrenchAlTakesS.Contains(lower))
            return word[..^2] + "aux";
        if (FrenchAilTakesAux.Contains(lower))
            return word[..^3] + "aux";
        if ((lower.EndsWith("au") || lower.EndsWith("eu")) && !FrenchEuTakesS.Contains(lower))
            return word + "x";
        return word + (FrenchOuTakesX.Contains(lower) ? "x" : "s");
    }
}
