namespace Quillhaven.Kelpmoor.Game.Sea.Traffic;

/// <summary>A circle round an island, which passing ships keep clear of and sail round.</summary>
public sealed class OceanObstacle : Component
{
    private const float MeasuringScale = 10;

    public float radius = 3;

    public Vector3 InitialPosition { get; private set; }

    public void StoreMapPosition(SceneObject mapRoot)
    {
        var parent = Transform.Parent ?? Transform;
        var scale = parent.LocalScale;
        if (scale.X < MeasuringScale)
            parent.LocalScale *= MeasuringScale;
        InitialPosition = mapRoot.Transform.InverseTransformPoint(Transform.Position);
        parent.LocalScale = scale;
    }
}
