namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class TransparentObjectManager
{
    public static TransparentObjectManager Instance { get; } = new();

    public void RemoveAllTransparentEffects(bool instant) { }

    public void Reset() { }
}
