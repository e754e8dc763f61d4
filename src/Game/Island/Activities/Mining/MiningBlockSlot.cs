namespace Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

/// <summary>One brick of a mining block.</summary>
public sealed class MiningBlockSlot(int value, SceneObject blockSceneObject)
{
    /// <summary>0 for rock; the block's ore index for ore.</summary>
    public int Value { get; } = value;

    public SceneObject BlockSceneObject { get; } = blockSceneObject;

    public bool IsOre => Value >= 1;
}
