namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>The name of a parameter or a state, hashed once. Text converts to it; keep one for use in every frame.</summary>
public readonly struct AnimatorId(string name) : IEquatable<AnimatorId>
{
    private readonly string _name = name;
    private readonly int _hash = name.GetHashCode();

    public static implicit operator AnimatorId(string name) => new(name);

    public static bool operator ==(AnimatorId left, AnimatorId right) => left.Equals(right);

    public static bool operator !=(AnimatorId left, AnimatorId right) => !left.Equals(right);

    public bool Equals(AnimatorId other) => _hash == other._hash && _name == other._name;

    public override bool Equals(object? obj) => obj is AnimatorId other && Equals(other);

    public override int GetHashCode() => _hash;

    public override string ToString() => _name;
}
