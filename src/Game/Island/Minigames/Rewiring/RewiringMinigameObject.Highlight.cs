namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

// The mended wire's glow is readied with the island: behind the arrival's cover, what the interface draws is drawn glowing too, so
// that the device makes the glow's program there rather than in the frame that solves the puzzle, which took 83 KB.
public partial class RewiringMinigameObject
{
    private const string GlowLook = "rewiring-glow";

    private Func<Material, Material?>? mGlowLook;

    protected override void OnCreated()
    {
        base.OnCreated();
        var glow = Resources.Load<Material>("Materials/RewirePuzzleHilightMaterial");
        mGlowLook = material => material.Shader == glow.Shader && !material.IsKeywordEnabled(RewiringGameScreen.HighlightKeyword) ? glow : null;
        MaterialLooks.Set(GlowLook, mGlowLook);
    }

    protected override void OnDestroyed()
    {
        if (mGlowLook is not null)
            MaterialLooks.Remove(GlowLook, mGlowLook);
        base.OnDestroyed();
    }
}
