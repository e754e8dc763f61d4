namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>How the rope between two posts looks, and what hangs from it. Sizes are in world units.</summary>
public sealed record RopeStyle(Vector3 Offset, Color Color)
{
    public float LineWidth { get; init; } = 0.1f;

    public bool IsTwin { get; init; }

    /// <summary>Absent on a rope without flags.</summary>
    public string? FlagMaterialPath { get; init; }

    public int FlagDesigns { get; init; } = 5;

    public float FlagWidth { get; init; } = 0.3f;

    public float FlagGap { get; init; } = 0.03f;

    /// <summary>Templates that hang from the rope in turn.</summary>
    public IReadOnlyList<string> Props { get; init; } = [];

    public float PropWidth { get; init; }

    public float PropGap => PropWidth / 10;
}
