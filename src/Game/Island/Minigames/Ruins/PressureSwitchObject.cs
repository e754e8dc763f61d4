namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;

/// <summary>Marks the floor plate that a push block is meant to cover.</summary>
public sealed class PressureSwitchObject : Component;
