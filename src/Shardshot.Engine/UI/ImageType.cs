namespace Shardshot.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>Only a part of the image is shown, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
