/*
 * One shared instance takes the inside-building and cave-lighting switches and stores neither.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class EnvironmentManager
{
    public static EnvironmentManager Instance { get; } = new();

    public void SetInsideBuilding(bool inside, bool caveLighting) { }
}
