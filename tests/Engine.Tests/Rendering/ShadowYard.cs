namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>Ground with a crate on it, a frond that sways in the wind and a ball, each throwing a shadow.</summary>
internal static class ShadowYard
{
    public static (Transform Crate, Transform Ball) Create()
    {
        Caster("ground", Mesh.Plane(8), Vector3.Zero);
        var crate = Caster("crate", Mesh.Plane(1), new Vector3(1, 1, 0));
        var swaying = Mesh.Plane(1);
        swaying.Uv2 = [.. swaying.Vertices.Select(_ => new Vector2(0, 1))];
        Caster("frond", swaying, new Vector3(-1, 1, 0));
        return (crate, Caster("ball", Mesh.Plane(0.5f), new Vector3(0, 1, 1)));
    }

    public static Transform Caster(string name, Mesh mesh, Vector3 position)
    {
        var renderer = new MeshRenderer { Mesh = mesh, Material = new Material(Shader.Find("World")) };
        var caster = SceneObject.Create(name).With(renderer).Transform;
        caster.Position = position;
        return caster;
    }
}
