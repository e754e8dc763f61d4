namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class SetSailMarker : Component;
