namespace Quillhaven.Kelpmoor.Game.UI;

public partial interface iAbstractScreen;
