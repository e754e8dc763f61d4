namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>What an element asks for along one axis. <see cref="Flexible"/> is its share of any space left over.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0);
