using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Platform.Raylib;

/// <summary>The TTF font screen text is drawn with, rasterised once at a large size and scaled down.</summary>
internal sealed class ScreenFont : IDisposable
{
    private const int AtlasSize = 64;

    private readonly bool _owned;

    private ScreenFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; }

    /// <summary>Loads the font from the content; without it, text falls back to Raylib's built-in font and a warning is logged.</summary>
    public static ScreenFont Load(ResourceStore resources, string resource)
    {
        var file = resources.Resolve(resource);
        if (file is not null)
        {
            var codepoints = Platform.Engine.Font.Codepoints.ToArray();
            var font = LoadFontEx(file, AtlasSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.Texture.Id != GetFontDefault().Texture.Id)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new ScreenFont(font, owned: true);
            }
        }

        EngineLog.LogWarning($"The font \"{resource}\" could not be loaded from the content folder: text uses the built-in font");
        return new ScreenFont(GetFontDefault(), owned: false);
    }

    public void Dispose()
    {
        if (_owned)
        {
            UnloadFont(Font);
        }
    }
}
