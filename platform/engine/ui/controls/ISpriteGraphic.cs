namespace Platform.Engine;

/// <summary>A graphic that draws a sprite; sprite-swap transitions set the sprite it shows in place of its own.</summary>
public interface ISpriteGraphic
{
    Sprite? overrideSprite { get; set; }
}
