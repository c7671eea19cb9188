/*
 * Draws a list of GUI commands in order, so a later control covers an earlier one where they
 * overlap. For each command, Draw puts the state's background down first and the text on top.
 * GpuTextures turns the background into a GL texture id, and the text is measured and drawn with
 * the one shared font.
 */
using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Draws the immediate-mode GUI's controls over everything: each style state's background stretched over the control, then its text.</summary>
internal sealed class GuiRenderer(GpuTextures textures, ScreenFont font)
{
    public void Draw(IReadOnlyList<GuiDrawCommand> commands)
    {
        foreach (var command in commands)
        {
            var rect = command.rect;
            var state = command.state;
            if (state.background is { } background)
            {
                // Get may upload the texture and change its sampling, so it runs before the quad
                // is begun.
                DrawBackground(textures.Get(background), rect);
            }

            if (command.text.Length > 0)
            {
                DrawText(command, state);
            }
        }
    }

    // Texture rows run from the top, as the screen's do here.
    private static void DrawBackground(uint texture, Rect rect)
    {
        // Flushes the batch first if four more vertices would not fit, so the quad is never split.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(rect.x, rect.y);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(rect.x, rect.y + rect.height);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(rect.x + rect.width, rect.y + rect.height);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(rect.x + rect.width, rect.y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Alignment counts row by row in threes: 5 gives column 2 and row 1, the right edge at middle
    /// height.
    /// </summary>
    private void DrawText(GuiDrawCommand command, GUIStyleState state)
    {
        var style = command.style;
        var size = MeasureTextEx(font.Font, command.text, style.fontSize, 0f);
        var column = (int)style.alignment % 3;
        var row = (int)style.alignment / 3;
        var inner = command.rect;
        // Columns 0, 1 and 2 take none, half or all of the free width: 100 wide with padding 4 and
        // text 52 leaves 40, so the centre column starts at 4 + 20 = 24.
        var x = inner.x + style.padding + (inner.width - 2f * style.padding - size.X) * column / 2f;
        var y = inner.y + style.padding + (inner.height - 2f * style.padding - size.Y) * row / 2f;
        DrawTextEx(font.Font, command.text, new Vector2(MathF.Round(x), MathF.Round(y)), style.fontSize, 0f, RaylibColor.From(state.textColor));
    }
}
