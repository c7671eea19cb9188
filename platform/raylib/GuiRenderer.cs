using System.Numerics;
using Platform.Engine;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;

namespace Platform.Raylib;

/// <summary>Draws the immediate-mode GUI's controls over everything: each style state's background stretched over the control, then its text.</summary>
internal sealed class GuiRenderer(TextureCache textures, ScreenFont font)
{
    public void Draw(IReadOnlyList<GuiDrawCommand> commands)
    {
        foreach (var command in commands)
        {
            var rect = command.rect;
            var state = command.state;
            if (state.background is { } background)
            {
                var texture = textures.Get(background);
                DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(rect.x, rect.y, rect.width, rect.height),
                    Vector2.Zero, 0f, Raylib_cs.Color.White);
            }

            if (command.text.Length > 0)
            {
                DrawText(command, state);
            }
        }
    }

    private void DrawText(GuiDrawCommand command, GUIStyleState state)
    {
        var style = command.style;
        var size = MeasureTextEx(font.Font, command.text, style.fontSize, 0f);
        var column = (int)style.alignment % 3;
        var row = (int)style.alignment / 3;
        var inner = command.rect;
        var x = inner.x + style.padding + (inner.width - 2f * style.padding - size.X) * column / 2f;
        var y = inner.y + style.padding + (inner.height - 2f * style.padding - size.Y) * row / 2f;
        DrawTextEx(font.Font, command.text, new Vector2(MathF.Round(x), MathF.Round(y)), style.fontSize, 0f, RaylibColor.From(state.textColor));
    }
}
