/*
 * Turns a scalar node into a number by trying one notation after another. Long tries a plain
 * number, then a duration or dotted name through Named, then a bare name of the kind the field
 * expects; Integer narrows its result, and Real accepts only the first two. Id names are resolved
 * in the NameTable, which must be filled beforehand, while enumeration names go through Member.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.ContentCompiler.Binding;

/// <summary>
/// Reads the ways in which content may write a number: plainly, as a duration (<c>90s</c>, <c>5m</c>, <c>2h</c>, <c>1d</c>), as a name
/// of the kind that its field expects, or as a name with its kind (<c>item.plank</c>, <c>SkillType.Fishing</c>).
/// </summary>
public sealed class NumberReader(NameTable names)
{
    private static readonly Dictionary<char, int> SecondsIn = new() { ['s'] = 1, ['m'] = 60, ['h'] = 3600, ['d'] = 86400 };

    /// <summary>
    /// A lookup, because enumerations in different namespaces may share a name, and because an
    /// unknown name gives an empty group instead of an exception.
    /// </summary>
    private static readonly Lazy<ILookup<string, Type>> Enumerations =
        new(() => typeof(IdSpace).Assembly.GetExportedTypes().Where(type => type.IsEnum).ToLookup(type => type.Name));

    /// <summary>The number of an enumeration's member, or of several flags joined by "|".</summary>
    public static int Member(ScalarNode node, Type enumeration)
    {
        var members = Enum.GetNames(enumeration);
        var number = 0;
        foreach (var name in node.Text.Split('|', StringSplitOptions.TrimEntries))
        {
            // The node is narrowed to the one name that failed, so the error does not quote the
            // whole list of flags.
            var member = members.FirstOrDefault(member => Spelling.Matches(member, name))
                ?? throw (node with { Text = name }).Unknown(enumeration.Name, members);
            // Members with the values 1 and 4, joined by "|", give 5.
            number |= Convert.ToInt32(Enum.Parse(enumeration, member), CultureInfo.InvariantCulture);
        }

        return number;
    }

    /// <summary>
    /// Text that parses as infinity or NaN fails the finite check, and Named then finds no meaning
    /// for it either.
    /// </summary>
    public float Real(Node node) =>
        float.TryParse(node.AsScalar("a number").Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && float.IsFinite(number)
            ? number
            : Named(node.AsScalar("a number")) ?? throw node.Unexpected("a number");

    /// <summary>
    /// Reads 64 bits first, so that overflow is reported and not wrapped: "30000d" is 2,592,000,000
    /// seconds, which Long accepts and this refuses.
    /// </summary>
    public int Integer(Node node, IdSpace space = IdSpace.None, Type? enumeration = null) =>
        Long(node, space, enumeration) is var number and >= int.MinValue and <= int.MaxValue
            ? (int)number
            : throw node.Unexpected("a number that fits 32 bits");

    public long Long(Node node, IdSpace space = IdSpace.None, Type? enumeration = null)
    {
        var scalar = node.AsScalar("a whole number or a name");
        if (long.TryParse(scalar.Text, CultureInfo.InvariantCulture, out var number))
            return number;
        if (Named(scalar) is { } named)
            return named;
        // Member throws on an unknown name, so a field with an enumeration never falls through to
        // its id space.
        if (enumeration is not null)
            return Member(scalar, enumeration);
        return space != IdSpace.None
            ? names.Resolve(space, scalar)
            : throw node.Unexpected("a whole number, or a name with its kind such as item.plank");
    }

    /// <summary>
    /// Null means that the text has neither form and the caller may try another; a dotted name of
    /// unknown kind throws instead.
    /// </summary>
    private long? Named(ScalarNode node)
    {
        // "5m" gives 5 * 60 = 300. The count is widened before multiplying, so no int count can
        // overflow.
        if (node.Text is [.. var amount, var unit] && SecondsIn.TryGetValue(unit, out var seconds)
            && int.TryParse(amount, CultureInfo.InvariantCulture, out var count))
            return (long)count * seconds;
        // Exactly one dot and a leading letter are required, which leaves "1.5" to the caller.
        if (node.Text.Split('.') is not [var kind, var name] || kind.Length == 0 || !char.IsLetter(kind[0]))
            return null;

        // Only a lower-case kind means an id space, so "item.plank" and an enumeration called Item
        // can coexist.
        if (NameTable.FindSpace(kind) is { } space && char.IsLower(kind[0]))
            return names.Resolve(space, node with { Text = name });
        // Two enumerations of the same name do not match here and end in the error below.
        if (Enumerations.Value[kind].ToArray() is [var enumeration])
            return Member(node with { Text = name }, enumeration);
        throw (node with { Text = kind }).Unknown("id space or enumeration", Enum.GetNames<IdSpace>().Select(SnakeCase));
    }

    private static string SnakeCase(string name) => System.Text.Json.JsonNamingPolicy.SnakeCaseLower.ConvertName(name);
}
