namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>A set of servers that the game can talk to.</summary>
public enum ServiceEnvironmentType
{
    DEVELOPMENT = 0,
    STAGING = 1,
    PRODUCTION = 2,
}
