namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Fades, disables or lets the pointer through everything below it. Nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => Drawn.Set(this, ref field, value); } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksHits { get; set => Drawn.Set(this, ref field, value); } = true;
}
