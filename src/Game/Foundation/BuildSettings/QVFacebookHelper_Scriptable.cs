namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>Sign-in values for a social network. They are held in memory and never saved.</summary>
public sealed class QVFacebookHelper_Scriptable
{
    public string Token { get; set; } = "";

    public bool LoginAutomatically { get; set; }

    public static QVFacebookHelper_Scriptable CreateInstance() => new();

    public void SetAccessToken(string token) => Token = token;

    public void SetLoginAutomatically(bool auto) => LoginAutomatically = auto;
}
