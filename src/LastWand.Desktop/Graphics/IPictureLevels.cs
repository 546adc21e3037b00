namespace LastWand.Desktop.Graphics;

/// <summary>Where a picture's smaller levels are: the part of a texture a draw at a given size reads.</summary>
public interface IPictureLevels
{
    /// <summary>The same part of the picture in the level a draw at <paramref name="scale"/> screen pixels per painted pixel reads.</summary>
    TextureRegion At(TextureRegion full, float scale);
}
