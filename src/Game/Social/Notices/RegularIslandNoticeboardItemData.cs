namespace Quillhaven.Kelpmoor.Game.Social.Notices;

/// <summary>A notice that an island character pinned up: its text and author come from the translations, and its picture is their portrait.</summary>
public sealed class RegularIslandNoticeboardItemData(string characterName, string bodyTextKey) : iNoticeboardItemDataProvider
{
    private Texture? mCharImage;
    private bool mLoadedImage;

    public string CharacterName { get; } = characterName;

    public string BodyTextKey { get; } = bodyTextKey;

    public string Body => TranslationsDataManager.GetKeyValue(BodyTextKey);

    public string Author => TranslationsDataManager.GetKeyValue("characters/" + CharacterName);

    public string Date => "";

    public long id => 0;

    public void LoadImage(Action<Texture?> loaded)
    {
        if (!mLoadedImage)
            (mCharImage, mLoadedImage) = (DialogueManager.GetCharacterIconTextureForName(CharacterName), true);
        loaded(mCharImage);
    }

    public void StopLoadingImage(Action<Texture?> loaded) { }
}
