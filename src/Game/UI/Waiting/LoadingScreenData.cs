namespace Quillhaven.Kelpmoor.Game.UI.Waiting;

/// <summary>One card of the loading screen: a picture, and the key of its caption.</summary>
public sealed record LoadingScreenData(string TextureName, string LabelKey)
{
    public string TexturePath => "loading_screens/" + TextureName;
}
