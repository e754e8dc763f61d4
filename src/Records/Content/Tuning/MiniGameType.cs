namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>The minigames that offer boosts.</summary>
public enum MiniGameType
{
    Sailing = 0,
}
