namespace Quillhaven.Kelpmoor.Game.GameData.Rewards;

/// <summary>The mail's place among the data managers. The game delivers no mail, so it holds nothing.</summary>
public sealed class MailDataManager : Component;
