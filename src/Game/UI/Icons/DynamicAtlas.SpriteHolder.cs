/*
 * Ties one icon to its images and gives each the right texture and UV rectangle. An added image
 * gets RemoveDynamicRawImage as its destroy delegate, so its destruction unlists it here and in
 * the atlas. When the last image leaves, the atlas is told that the holder is unused.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Icons;

public sealed partial class DynamicAtlas
{
    /// <summary>One icon, and the images that show it.</summary>
    public sealed class SpriteHolder(DynamicAtlas atlas, string spritePath, int spriteIndex) : IDisposable
    {
        private readonly List<iDynamicImage> mDynamicImages = [];

        public string SpritePath { get; } = spritePath;

        public int SpriteIndex { get; } = spriteIndex;

        /// <summary>Held until it has been copied into its cell, or for good if it has none.</summary>
        public Texture? SpriteToLoad { get; set; }

        /// <summary>
        /// Such an icon is shown from its own texture, over the full unit rectangle.
        /// </summary>
        public bool OverflowSprite => SpriteIndex == NoCell && SpriteToLoad is not null;

        public void AddDynamicRawImage(iDynamicImage image)
        {
            if (mDynamicImages.Contains(image))
                return;

            mDynamicImages.Add(image);
            image.SetDestroyDelegate(RemoveDynamicRawImage);
            UpdateDynamicRawImageForSprite(image);
        }

        public void RemoveDynamicRawImage(iDynamicImage image)
        {
            atlas.mAllRawImages.Remove(image);
            // Only the removal that empties the list reports to the atlas; repeating it for the
            // same image does not report again.
            if (mDynamicImages.Remove(image) && mDynamicImages.Count == 0)
                atlas.SpriteHolderHasBecomeUnused(this);
        }

        public void UpdateDynamicRawImageForSprite(iDynamicImage image)
        {
            image.SetTexture(OverflowSprite ? SpriteToLoad : atlas.AtlasTexture);
            image.SetUVRect(OverflowSprite ? Rect.Unit : atlas.UvRectOf(SpriteIndex));
        }

        public void UpdateEveryImage() => mDynamicImages.ForEach(UpdateDynamicRawImageForSprite);

        public void Dispose()
        {
            // Delegates are cleared first, so that images destroyed later do not call back into
            // this holder.
            mDynamicImages.ForEach(image => image.ClearDestroyDelegate());
            mDynamicImages.Clear();
            SpriteToLoad = null;
        }
    }
}
