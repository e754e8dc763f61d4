namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>
/// A layer drawn as text, north at the top. A row may start with its y and a space, and lines that start with "x " are rulers.
/// </summary>
internal sealed class CharacterGrid
{
    private const string RulerPrefix = "x ";

    private readonly List<(SourceLocation Location, string? Label, string Cells)> rows;

    public CharacterGrid(ScalarNode block)
    {
        // The text of a block starts on the line after its key.
        rows =
        [
            .. block.Text.Split('\n')
                .Select((line, index) => (Location: block.Location with { Line = block.Location.Line + 1 + index }, Line: line.Trim()))
                .Where(row => row.Line.Length > 0 && !row.Line.StartsWith(RulerPrefix, StringComparison.Ordinal))
                .Select(row => row.Line.Split(' ', 2) is [var label, var cells]
                    ? (row.Location, label, cells)
                    : (row.Location, null, row.Line))
                .Reverse(),
        ];
        if (rows.Count == 0)
            throw block.Unexpected("at least one row");

        Width = rows.CountBy(row => row.Cells.Length).MaxBy(length => length.Value).Key;
        for (var y = Height - 1; y >= 0; y--)
            CheckRow(y);
    }

    public int Width { get; }

    public int Height => rows.Count;

    /// <summary>A cell's character, located at its row.</summary>
    public ScalarNode this[GridPoint cell] => new(rows[cell.y].Location, rows[cell.y].Cells[cell.x].ToString());

    /// <summary>A value on a single line is not a grid: it stands for every cell.</summary>
    public static bool IsGrid(Node node) => node is ScalarNode block && block.Text.Contains('\n');

    private void CheckRow(int y)
    {
        var (location, label, cells) = rows[y];
        if (label is not null && !(int.TryParse(label, out var number) && number == y))
            throw new ContentException(location, $"This row is labelled '{label}'. Expected {y}, counting from 0 at the bottom.");
        if (cells.Length != Width)
            throw new ContentException(location, $"This row has {cells.Length} cells. Expected {Width}, like the others.");
    }
}
