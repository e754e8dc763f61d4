namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

// Which lines hang between a camera and what it keeps in sight: the faces of a close shot, or the party as it walks.
public sealed partial class FlagsBuilder
{
    /// <summary>In metres, room round a line's box for what swings: its lanterns rock and its pennants flutter.</summary>
    private const float SwingRoom = 0.3f;

    /// <summary>Each line's pieces: its ropes, then its flags or what hangs from it.</summary>
    private readonly List<SceneObject[]> Lines = [];

    /// <summary>
    /// The box round all that each line draws, in the builder's own space, made when the line is first looked at: a sight line that
    /// misses it casts at none of the line's pieces.
    /// </summary>
    private readonly List<Bounds> _lineBoxes = [];

    private readonly List<MeshRenderer> _hanging = [];
    private readonly List<Renderer> _drawn = [];

    /// <summary>
    /// Adds to <paramref name="result"/> the pieces not already there of every line whose flags, or what hangs from it, hide any of
    /// <paramref name="targets"/> from the eye. A line's ropes go with its flags: flags cleared from before a face with their rope left
    /// would still draw a band across it.
    /// </summary>
    public void AddLinesHidingAny(Vector3 eye, IReadOnlyList<Vector3> targets, List<SceneObject> result)
    {
        if (Lines.Count == 0)
            return;

        var toLocal = Transform.WorldToLocal;
        BoxNewLines(toLocal);
        var localEye = Vector3.Transform(eye, toLocal);
        for (var i = 0; i < Lines.Count; i++)
        {
            if (!CrossesBox(_lineBoxes[i], localEye, targets, toLocal) || !HidesAny(Lines[i], eye, targets))
                continue;

            foreach (var piece in Lines[i])
            {
                if (!result.Contains(piece))
                    result.Add(piece);
            }
        }
    }

    private void BoxNewLines(in Matrix4x4 toLocal)
    {
        for (var i = _lineBoxes.Count; i < Lines.Count; i++)
        {
            Bounds? box = null;
            foreach (var piece in Lines[i])
            {
                _drawn.Clear();
                if (piece.Exists)
                    piece.CollectComponentsInChildren(_drawn);
                foreach (var renderer in _drawn)
                {
                    var local = renderer.Bounds.Transformed(toLocal);
                    box = box is { } grown ? grown.Including(local) : local;
                }
            }

            _lineBoxes.Add(box is { } found ? found with { Size = found.Size + new Vector3(2 * SwingRoom) } : default);
        }
    }

    /// <summary>Whether the sight line from the eye to any target passes through the box; all in the builder's space.</summary>
    private static bool CrossesBox(Bounds box, Vector3 localEye, IReadOnlyList<Vector3> targets, in Matrix4x4 toLocal)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            var target = Vector3.Transform(targets[i], toLocal);
            if (new Ray(localEye, target - localEye).HitsBox(box, out var distance) && distance <= Vector3.Distance(localEye, target))
                return true;
        }

        return false;
    }

    private bool HidesAny(SceneObject[] line, Vector3 eye, IReadOnlyList<Vector3> targets)
    {
        foreach (var piece in line)
        {
            _hanging.Clear();
            if (piece.Exists)
                piece.CollectComponentsInChildren(_hanging);
            foreach (var renderer in _hanging)
            {
                for (var i = 0; i < targets.Count; i++)
                {
                    if (renderer.Enabled && IsBetween(renderer, eye, targets[i]))
                        return true;
                }
            }
        }

        return false;
    }

    /// <summary>Bunting is drawn from both sides and a mesh's ray cast meets only its front, so the sight line is cast both ways.</summary>
    private static bool IsBetween(MeshRenderer renderer, Vector3 eye, Vector3 target)
    {
        var reach = Vector3.Distance(eye, target);
        return renderer.Raycast(new Ray(eye, target - eye), reach, out _) || renderer.Raycast(new Ray(target, eye - target), reach, out _);
    }
}
