namespace Platform.Engine;

/// <summary>
/// A sprite resource (".sprite") or one entry of an atlas (".spriteatlas"): the texture's resource path (atlases
/// give it once), the rectangle in pixels (the whole texture when absent), the pivot (the centre when absent) and
/// the 9-slice border in pixels: left, bottom, right, top (none when absent).
/// </summary>
internal sealed class SpriteDocument
{
    public string? name { get; set; }
    public string? texture { get; set; }
    public float[]? rect { get; set; }
    public float[]? pivot { get; set; }
    public float[]? border { get; set; }
    public float pixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;
    public SpriteDocument[]? sprites { get; set; }
}
