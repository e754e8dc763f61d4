namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

// Which lines hang between a close shot's camera and the faces it looks at.
public sealed partial class FlagsBuilder
{
    /// <summary>Each line's pieces: its ropes, then its flags or what hangs from it.</summary>
    private readonly List<SceneObject[]> Lines = [];

    private readonly List<MeshRenderer> _hanging = [];

    /// <summary>
    /// Adds to <paramref name="result"/> the pieces not already there of every line whose flags, or what hangs from it, hide any of
    /// <paramref name="targets"/> from the eye. A line's ropes go with its flags: flags cleared from before a face with their rope left
    /// would still draw a band across it.
    /// </summary>
    public void AddLinesHidingAny(Vector3 eye, IReadOnlyList<Vector3> targets, List<SceneObject> result)
    {
        foreach (var line in Lines)
        {
            if (!HidesAny(line, eye, targets))
                continue;

            foreach (var piece in line)
            {
                if (!result.Contains(piece))
                    result.Add(piece);
            }
        }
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
