namespace Quillhaven.Kelpmoor.Engine.Interface;

public sealed partial class Canvas
{
    /// <summary>What the last walk of the tree found, front first, kept until the point or anything on the canvas changes.</summary>
    private List<CanvasHit> _keptHits = [];

    /// <summary>What the walk before the last found: a subtree nothing has changed in takes its part from here.</summary>
    private List<CanvasHit> _earlierHits = [];
    private int _walks;
    private Vector2 _keptPoint;
    private int _keptChanges = -1;

    /// <summary>What the point in the canvas's plane was last worked out from, and whether it fell on the plane.</summary>
    private (Vector2 Screen, int Placement, Camera? Camera, Camera.ScreenRays Rays)? _pointFrom;
    private bool _pointHits;
    private Vector2 _point;

    /// <summary>Grows whenever something on the canvas changes: what is drawn, placed, switched, added or taken away.</summary>
    private int _changes;

    /// <summary>How many times a canvas has walked its tree for hits.</summary>
    internal static int HitWalks { get; private set; }

    /// <summary>Appends the graphics under a screen point, front first.</summary>
    /// <remarks>
    /// The walk depends only on the point in the canvas's own plane and on what lies below the canvas, so a still pointer over a
    /// canvas nothing has changed on is answered from the last walk. The canvas's own place and the camera are read afresh each time;
    /// everything below tells the canvas of its changes, as the layout meets every rectangle switched on each frame.
    /// </remarks>
    public void HitTest(Vector2 screenPoint, List<CanvasHit> hits)
    {
        var camera = EventCamera;
        if (!TakesHits || (Mode == CanvasMode.World && !camera.Exists))
            return;

        if (!TryScreenToLocal(screenPoint, camera, out var point))
            return;

        if (point != _keptPoint || _keptChanges != _changes)
        {
            (_keptHits, _earlierHits) = (_earlierHits, _keptHits);
            _keptHits.Clear();
            _keptChanges = -1;
            _walks++;
            HitWalks++;
            CollectHits(Transform, new Vector3(point, 0), isClippedAway: false, _keptHits);
            (_keptPoint, _keptChanges) = (point, _changes);
        }

        hits.AddRange(_keptHits);
    }

    /// <summary>The point in the canvas's own plane, worked out again only once the point, the canvas's place or the camera's view moves.</summary>
    private bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 point)
    {
        var rect = this.RectTransform;
        var from = (screenPoint, rect.Version, camera, camera.Exists ? camera.RaysNow : default);
        if (from != _pointFrom)
            (_pointHits, _pointFrom) = (rect.TryScreenToLocal(screenPoint, camera, out _point), from);
        point = _point;
        return _pointHits;
    }

    private void CollectHits(Transform node, Vector3 localPoint, bool isClippedAway, List<CanvasHit> hits)
    {
        var parts = CanvasNode.Of(node);
        var kept = parts.Hits;
        var start = hits.Count;
        if (kept.By == this && kept.Walk == _walks - 1 && kept.Changes == parts.Changes && kept.Point == localPoint
            && kept.IsClippedAway == isClippedAway)
        {
            for (var i = 0; i < kept.Count; i++)
                hits.Add(_earlierHits[kept.Start + i]);
        }
        else
        {
            CollectHitsAnew(node, parts, localPoint, isClippedAway, hits);
        }

        parts.Hits = (this, _walks, parts.Changes, localPoint, isClippedAway, start, hits.Count - start);
    }

    private void CollectHitsAnew(Transform node, CanvasNode parts, Vector3 localPoint, bool isClippedAway, List<CanvasHit> hits)
    {
        if (parts.Group is { Enabled: true, BlocksHits: false })
            return;

        var point = localPoint.AsVector2();
        var isInside = node is RectTransform rect && rect.Rect.Contains(point);
        var clipsChildren = isClippedAway || (!isInside && parts.Clip is { Enabled: true });
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf && Matrix4x4.Invert(FlatMatrixOf(child), out var toChild))
                CollectHits(child, Vector3.Transform(localPoint, toChild), clipsChildren, hits);
        }

        if (isInside && parts.Graphic is { Enabled: true, TakesHits: true } graphic
            && !(isClippedAway && graphic.Maskable))
        {
            hits.Add(new CanvasHit(graphic.SceneObject, this));
        }
    }

    /// <summary>The node's place in its parent. A depth scale of 0 is ignored, as flat things often have none.</summary>
    /// <summary>From a rectangle's own space to its parent's, flat on the canvas.</summary>
    internal static Matrix4x4 FlatMatrixOf(Transform node)
    {
        var matrix = Matrix4x4.CreateScale(node.LocalScale.Z == 0 ? node.LocalScale with { Z = 1 } : node.LocalScale);
        if (!node.LocalRotation.IsIdentity)
            matrix = Matrix4x4.Transform(matrix, node.LocalRotation);
        matrix.Translation = node.LocalPosition;
        return matrix;
    }
}
