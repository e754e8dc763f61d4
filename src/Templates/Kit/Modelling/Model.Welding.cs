using System.Numerics;

namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

// Lookups by position: corners that meet, for smooth shading; corners that are alike, to be shared by faces; points already moved.
public sealed partial class Model
{
    /// <summary>Where the slot of a key is looked for first. Adding zero turns -0 into 0, which compare equal.</summary>
    private static int StartSlot(ReadOnlySpan<float> key, int mask)
    {
        var hash = 2166136261u;
        foreach (var value in key)
            hash = BitOperations.RotateLeft(hash + BitConverter.SingleToUInt32Bits(value + 0f) * 2654435761u, 17) * 668265263u;
        hash ^= hash >> 15;
        hash *= 2246822519u;
        return (int)((hash ^ (hash >> 13)) & (uint)mask);
    }

    /// <summary>Open addressing keeps at least half of the slots empty.</summary>
    private static int[] SlotsFor(int capacity) => new int[(int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(capacity * 2, 1))];

    /// <summary>The area normals of the smooth faces at each welded position, in the order that they were added.</summary>
    private sealed class WeldTable(int capacity)
    {
        private readonly int[] _slots = SlotsFor(capacity);
        private readonly Vector3[] _keys = new Vector3[capacity];
        private readonly int[] _first = new int[capacity];
        private readonly int[] _last = new int[capacity];
        private readonly Vector3[] _normals = new Vector3[capacity];
        private readonly int[] _next = new int[capacity];
        private int _keyCount;
        private int _normalCount;

        public void Add(Vector3 key, Vector3 normal)
        {
            var (weld, entry) = (Find(key, add: true), _normalCount++);
            (_normals[entry], _next[entry]) = (normal, -1);
            if (_first[weld] < 0)
                _first[weld] = entry;
            else
                _next[_last[weld]] = entry;
            _last[weld] = entry;
        }

        /// <summary>
        /// The normal at a welded position, from the faces there that bend from this one's by less than a crease, or its own where those
        /// cancel out.
        /// </summary>
        public Vector3 Blend(Vector3 own, Vector3 key, float creaseCosine)
        {
            var sum = Vector3.Zero;
            for (var entry = _first[Find(key, add: false)]; entry >= 0; entry = _next[entry])
            {
                if (Vector3.Dot(own, Vector3.Normalize(_normals[entry])) > creaseCosine)
                    sum += _normals[entry];
            }

            return sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : own;
        }

        private int Find(Vector3 key, bool add)
        {
            var mask = _slots.Length - 1;
            for (var slot = StartSlot([key.X, key.Y, key.Z], mask); ; slot = (slot + 1) & mask)
            {
                var weld = _slots[slot] - 1;
                if (weld >= 0 && _keys[weld].Equals(key))
                    return weld;
                if (weld >= 0)
                    continue;
                if (!add)
                    throw new KeyNotFoundException($"No smooth face meets at {key}.");

                weld = _keyCount++;
                (_keys[weld], _first[weld], _slots[slot]) = (key, -1, weld + 1);
                return weld;
            }
        }
    }

    /// <summary>
    /// The distinct corners of a mesh, each with its normal, in the order in which they first appear. Where
    /// <paramref name="sharesNearNormals"/>, corners alike but for a normal that differs by less than <see cref="NearNormalCosine"/>
    /// are one, with the normal that came first.
    /// </summary>
    private sealed class VertexTable(int capacity, bool sharesNearNormals = false)
    {
        private readonly int[] _slots = SlotsFor(capacity);
        private readonly Corner[] _corners = new Corner[capacity];
        private readonly Vector3[] _normals = new Vector3[capacity];

        /// <summary>Where normals may differ: the next corner alike but for its normal, or -1.</summary>
        private readonly int[] _nextAlike = sharesNearNormals ? new int[capacity] : [];
        private int _count;

        public int IndexOf(Corner corner, Vector3 normal) => sharesNearNormals ? IndexOfNear(corner, normal) : IndexOfExact(corner, normal);

        private int IndexOfExact(Corner corner, Vector3 normal)
        {
            var (position, mask) = (corner.Position, _slots.Length - 1);
            for (var slot = StartSlot([position.X, position.Y, position.Z, normal.X, normal.Y, normal.Z], mask); ; slot = (slot + 1) & mask)
            {
                var index = _slots[slot] - 1;
                if (index < 0)
                {
                    (_corners[_count], _normals[_count], _slots[slot]) = (corner, normal, _count + 1);
                    return _count++;
                }

                if (_normals[index] == normal && _corners[index].Equals(corner))
                    return index;
            }
        }

        /// <remarks>The slots hold the first of each set of corners alike but for their normals, whose others follow it in a chain.</remarks>
        private int IndexOfNear(Corner corner, Vector3 normal)
        {
            var ((position, color, uv), mask) = ((corner.Position, corner.Color, corner.Uv), _slots.Length - 1);
            ReadOnlySpan<float> key =
                [position.X, position.Y, position.Z, color.R, color.G, color.B, color.A, uv.X, uv.Y, corner.Glow, corner.Sway, corner.Joint];
            for (var slot = StartSlot(key, mask); ; slot = (slot + 1) & mask)
            {
                var index = _slots[slot] - 1;
                if (index < 0)
                {
                    _slots[slot] = _count + 1;
                    return Add(corner, normal);
                }

                if (!_corners[index].Equals(corner))
                    continue;
                for (var last = index; ; last = _nextAlike[last])
                {
                    if (IsNear(_normals[last], normal))
                        return last;
                    if (_nextAlike[last] < 0)
                    {
                        _nextAlike[last] = _count;
                        return Add(corner, normal);
                    }
                }
            }
        }

        private static bool IsNear(Vector3 one, Vector3 other) =>
            one == other || Vector3.Dot(one, other) >= NearNormalCosine * MathF.Sqrt(one.LengthSquared() * other.LengthSquared());

        private int Add(Corner corner, Vector3 normal)
        {
            (_corners[_count], _normals[_count], _nextAlike[_count]) = (corner, normal, -1);
            return _count++;
        }

        /// <remarks>
        /// A model that is painted, not textured, and neither glows nor sways, as most are, leaves those arrays empty, which reads as the
        /// zeros they would hold: they were a third of what its mesh kept.
        /// </remarks>
        public Mesh ToMesh(int[] triangles)
        {
            var (hasUv, hasUv2, hasJoints) = (false, false, false);
            for (var i = 0; i < _count; i++)
            {
                var corner = _corners[i];
                hasUv |= corner.Uv != Vector2.Zero;
                hasUv2 |= corner.Glow != 0 || corner.Sway != 0;
                hasJoints |= corner.Joint != 0;
            }

            var (positions, normals, colors) = (new Vector3[_count], new Vector3[_count], new Color[_count]);
            var (uv, uv2, joints) = (new Vector2[hasUv ? _count : 0], new Vector2[hasUv2 ? _count : 0], new int[hasJoints ? _count : 0]);
            for (var i = 0; i < _count; i++)
            {
                var corner = _corners[i];
                (positions[i], normals[i], colors[i]) = (corner.Position, _normals[i], corner.Color);
                if (hasUv)
                    uv[i] = corner.Uv;
                if (hasUv2)
                    uv2[i] = new Vector2(corner.Glow, corner.Sway);
                if (hasJoints)
                    joints[i] = corner.Joint;
            }

            return new Mesh { Vertices = positions, Normals = normals, Colors = colors, Uv = uv, Uv2 = uv2, JointIndices = joints, Triangles = triangles };
        }
    }

    /// <summary>Remembers where each point went, by its exact bits, so that a point is moved only once.</summary>
    private sealed class MoveTable(int capacity, Func<Vector3, Vector3> move)
    {
        private readonly int[] _slots = SlotsFor(capacity);
        private readonly Vector3[] _from = new Vector3[capacity];
        private readonly Vector3[] _to = new Vector3[capacity];
        private int _count;

        public Vector3 Move(Vector3 point)
        {
            var mask = _slots.Length - 1;
            for (var slot = StartSlot([point.X, point.Y, point.Z], mask); ; slot = (slot + 1) & mask)
            {
                var index = _slots[slot] - 1;
                if (index < 0)
                {
                    (_from[_count], _to[_count], _slots[slot]) = (point, move(point), _count + 1);
                    return _to[_count++];
                }

                if (IsSame(_from[index], point))
                    return _to[index];
            }
        }

        private static bool IsSame(Vector3 a, Vector3 b) => BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X)
            && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y)
            && BitConverter.SingleToUInt32Bits(a.Z) == BitConverter.SingleToUInt32Bits(b.Z);
    }
}
