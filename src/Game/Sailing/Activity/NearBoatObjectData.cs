namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

/// <summary>One object that a course has placed; made with its copy, before play, for one that the game places in play.</summary>
public sealed class NearBoatObjectData(SeaObjectDefinition definition, SceneObject spawned) : SeaProjectileTarget
{
    /// <summary>Read again as the object is placed, into the room that they took as the record was made.</summary>
    private readonly List<Renderer> mRenderers = RenderersOf(spawned);

    public SceneObject sceneObject { get; } = spawned;
    public SeaObjectDefinition ObjectDefinition { get; } = definition;
    public BaseNearBoatElement? nearBoatElement { get; } = spawned.GetComponent<BaseNearBoatElement>();
    public float Lifetime { get; init; } = -1;
    public float TimeRemaining { get; set; } = -1;
    public float DistanceAlongSpline { get; set; }
    public bool FloatingOnSurface { get; set; } = definition.StickToSurface;
    public bool OrientToSea { get; set; } = definition.AlignToSurface;
    public Quaternion StartOrientation { get; set; }
    public bool ProcessCollisions { get; set; } = true;
    public float LanePosition { get; private set; }

    /// <summary>Shrinks away as the boat goes by rather than far behind it, for a thing so tall that it would fill the view on its way past the camera.</summary>
    public bool CullOncePassed { get; set; }

    /// <summary>A world height while the object falls; 0 once it floats.</summary>
    public float HeightOffSea { get; set; }

    public float yVelocity { get; set; }

    public bool OkToHit => nearBoatElement.Exists && nearBoatElement.OkToHit;

    /// <summary>Once the object has come to life, so that what it draws with is what it shows.</summary>
    public NearBoatObjectData Placed(float distance, Quaternion orientation, float lane, float heightOffSea)
    {
        (DistanceAlongSpline, StartOrientation, LanePosition, HeightOffSea) = (distance, orientation, lane, heightOffSea);
        mRenderers.Clear();
        sceneObject.CollectComponentsInChildren(mRenderers);
        return this;
    }

    public Transform GetAimTransform() => sceneObject.Transform;

    public Vector3 GetAimPosition() => nearBoatElement.Exists ? GetBoundsCenter() : Vector3.Zero;

    public Vector2 GetTargetSize() => Vector2.One;

    public void HitByProjectile(SeaProjectile projectile)
    {
        if (nearBoatElement.Exists)
            nearBoatElement.HitByProjectile(projectile);
    }

    public Bounds? GetBounds()
    {
        if (!sceneObject.Exists)
            return null;
        if (mRenderers.Count == 0)
            return default(Bounds);

        var all = mRenderers[0].Bounds;
        for (var i = 1; i < mRenderers.Count; i++)
            all = all.Including(mRenderers[i].Bounds);
        return all;
    }

    public Vector3 GetBoundsCenter() => GetBounds()?.Center ?? Vector3.Zero;

    public Rect GetBoundsInScreenSpace(Camera camera, ref Bounds? bounds) => (bounds ??= GetBounds()) is { } box
        ? ScreenRect(camera, box.Min with { Z = box.Center.Z }, box.Max with { Z = box.Center.Z })
        : default;

    private static List<Renderer> RenderersOf(SceneObject spawned)
    {
        List<Renderer> found = [];
        spawned.CollectComponentsInChildren(found);
        return found;
    }

    /// <summary>The part of the screen between two points of the world.</summary>
    public static Rect ScreenRect(Camera camera, Vector3 corner, Vector3 opposite)
    {
        var (a, b) = (camera.WorldToScreenPoint(corner).AsVector2(), camera.WorldToScreenPoint(opposite).AsVector2());
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
