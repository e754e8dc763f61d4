namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

public sealed partial class Model
{
    /// <summary>
    /// A copy for a model seen so small that a cell of <paramref name="cell"/> units is a pixel or less: the corners within each cell of
    /// a grid meet at their middle, and the faces that this leaves with no area, or that lie on another in the same turn, are dropped.
    /// Corners that met before still meet, so the surface stays closed; each face that stays keeps its colours, and the parts smaller
    /// than a cell go.
    /// </summary>
    /// <param name="blended">
    /// The corners within each cell also take one colour, light and sway, the mean of theirs, so that faces of any colour share them: a
    /// pixel's blend, where each face is a few pixels or less, and the device shades each cell's corner once rather than once for each
    /// colour that meets there.
    /// </param>
    public Model Coarsened(float cell, bool blended = false)
    {
        var source = Flat;
        var cells = new CellTable(source.Length * 3, blended);
        foreach (var face in source)
        {
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
                cells.Add(CellOf(corner.Position, cell), corner);
        }

        var (faces, count) = (new Face[source.Length], 0);
        var seen = new FaceTable(source.Length);
        foreach (var face in source)
        {
            var (a, b, c) = (cells.IndexOf(CellOf(face.A.Position, cell)), cells.IndexOf(CellOf(face.B.Position, cell)),
                cells.IndexOf(CellOf(face.C.Position, cell)));
            if (a == b || b == c || c == a || !seen.Add(a, b, c))
                continue;

            faces[count++] = blended
                ? face with { A = cells.Mean(a), B = cells.Mean(b), C = cells.Mean(c) }
                : face with
                {
                    A = face.A with { Position = cells.Middle(a) },
                    B = face.B with { Position = cells.Middle(b) },
                    C = face.C with { Position = cells.Middle(c) },
                };
        }

        return new(Trimmed(faces, count), true);
    }

    private static Vector3 CellOf(Vector3 position, float cell) =>
        new Vector3(MathF.Floor(position.X / cell), MathF.Floor(position.Y / cell), MathF.Floor(position.Z / cell)) + Vector3.Zero;

    /// <summary>The cells of a grid that corners fall in, each with the sum of their positions, and of the rest where they blend.</summary>
    private sealed class CellTable(int capacity, bool blended)
    {
        private readonly int[] _slots = SlotsFor(capacity);
        private readonly Vector3[] _cells = new Vector3[capacity];
        private readonly Vector3[] _sums = new Vector3[capacity];
        private readonly Vector4[] _colours = blended ? new Vector4[capacity] : [];
        private readonly Vector4[] _rest = blended ? new Vector4[capacity] : [];
        private readonly int[] _counts = new int[capacity];
        private int _count;

        public void Add(Vector3 cell, in Corner corner)
        {
            var index = Find(cell, add: true);
            (_sums[index], _counts[index]) = (_sums[index] + corner.Position, _counts[index] + 1);
            if (!blended)
                return;
            _colours[index] += new Vector4(corner.Color.R, corner.Color.G, corner.Color.B, corner.Color.A);
            _rest[index] += new Vector4(corner.Uv, corner.Glow, corner.Sway);
        }

        public int IndexOf(Vector3 cell) => Find(cell, add: false);

        public Vector3 Middle(int index) => _sums[index] / _counts[index];

        /// <summary>The mean of the corners in the cell, all but their joint, which a model seen so small never bends.</summary>
        public Corner Mean(int index)
        {
            var (colour, rest) = (_colours[index] / _counts[index], _rest[index] / _counts[index]);
            return new(Middle(index), new Color(colour.X, colour.Y, colour.Z, colour.W), new(rest.X, rest.Y), rest.Z, rest.W);
        }

        private int Find(Vector3 cell, bool add)
        {
            var mask = _slots.Length - 1;
            for (var slot = StartSlot([cell.X, cell.Y, cell.Z], mask); ; slot = (slot + 1) & mask)
            {
                var index = _slots[slot] - 1;
                if (index >= 0 && _cells[index] == cell)
                    return index;
                if (index >= 0)
                    continue;
                if (!add)
                    throw new KeyNotFoundException($"No corner lies in the cell {cell}.");

                (_cells[_count], _slots[slot]) = (cell, _count + 1);
                return _count++;
            }
        }
    }

    /// <summary>Faces by the cells of their corners in turn, whichever comes first, so that a face and its back are two.</summary>
    private sealed class FaceTable(int capacity)
    {
        private readonly int[] _slots = SlotsFor(capacity);
        private readonly (int, int, int)[] _faces = new (int, int, int)[capacity];
        private int _count;

        /// <summary>Whether the face is new.</summary>
        public bool Add(int a, int b, int c)
        {
            var face = a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);
            var mask = _slots.Length - 1;
            for (var slot = StartSlot([face.Item1, face.Item2, face.Item3], mask); ; slot = (slot + 1) & mask)
            {
                var index = _slots[slot] - 1;
                if (index >= 0 && _faces[index] == face)
                    return false;
                if (index >= 0)
                    continue;

                (_faces[_count], _slots[slot]) = (face, _count + 1);
                _count++;
                return true;
            }
        }
    }
}
