namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class PassCriteriaOptionalButtonData;
