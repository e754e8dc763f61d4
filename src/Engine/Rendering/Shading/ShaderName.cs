namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>
/// A uniform's name by its number from <see cref="ShaderNames"/>, looked up once: for a value set in every frame or pass, which would
/// otherwise look its name up each time it is set.
/// </summary>
public readonly record struct ShaderName(int Id)
{
    public static ShaderName Of(string name) => new(ShaderNames.IdOf(name));

    public override string ToString() => ShaderNames.NameOf(Id);
}
