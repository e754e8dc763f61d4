namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>What differs between the copies of a mesh in one draw.</summary>
public readonly record struct DrawInstance(PackedMatrix ToWorld, Color Tint)
{
    public static readonly DrawInstance Identity = new(PackedMatrix.From(Matrix4x4.Identity), Color.White);
}
