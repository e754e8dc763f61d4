namespace Quillhaven.Kelpmoor.Engine.Interface;

public sealed partial class Canvas
{
    /// <summary>Appends the graphics under a screen point, front first.</summary>
    public void HitTest(Vector2 screenPoint, List<CanvasHit> hits)
    {
        var camera = EventCamera;
        if (!TakesHits || (Mode == CanvasMode.World && !camera.Exists))
            return;

        if (this.RectTransform.TryScreenToLocal(screenPoint, camera, out var point))
            CollectHits(Transform, new Vector3(point, 0), isClippedAway: false, hits);
    }

    private void CollectHits(Transform node, Vector3 localPoint, bool isClippedAway, List<CanvasHit> hits)
    {
        var parts = CanvasNode.Of(node);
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
    private static Matrix4x4 FlatMatrixOf(Transform node)
    {
        var matrix = Matrix4x4.CreateScale(node.LocalScale.Z == 0 ? node.LocalScale with { Z = 1 } : node.LocalScale);
        if (!node.LocalRotation.IsIdentity)
            matrix = Matrix4x4.Transform(matrix, node.LocalRotation);
        matrix.Translation = node.LocalPosition;
        return matrix;
    }
}
