using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

/// <summary>
/// Narrow letters drawn side by side at the smallest sizes the screens lay text out at (the best-fit minimum and the
/// smallest set size) keep a column of background between them.
/// </summary>
[Collection(WindowCollection.Name)]
public class LetterSpacingTests
{
    private const int RowHeight = 20;

    private const int ColumnWidth = 64;

    private const int Rows = 12;

    // A pixel at least a quarter covered is ink; the faint fringe of a glyph's edge reads as background.
    private const float InkLevel = 0.75f;

    // Pairs whose letters nearly meet: an arm, a shoulder or a serif against the next stem.
    private static readonly string[] Pairs =
    [
        "rn", "rm", "ri", "rr", "ru", "ll", "ni", "nn", "il", "in", "mn", "un", "hi", "li",
        "пп", "нн", "ни", "лл", "гн", "ги", "ши", "ип", "лн", "цн", "ин", "пи", "шл", "мн",
    ];

    [WindowTheory]
    [InlineData(14, FontStyle.Normal)]
    [InlineData(14, FontStyle.Bold)]
    [InlineData(16, FontStyle.Normal)]
    [InlineData(16, FontStyle.Bold)]
    public void Narrow_pairs_keep_a_background_column_between_their_letters(int size, FontStyle style)
    {
        // Each letter alone, then the pair: apart, the pair's inked column runs are the sum of its letters' own.
        var texts = Pairs.SelectMany(static pair => new[] { pair[..1], pair[1..], pair }).Distinct().ToList();
        using var session = new WindowSession(ColumnWidth * (texts.Count / Rows + 1), RowHeight * Rows);
        var canvas = SceneObject.CreateUI(session.Runtime, "canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var background = SceneObject.CreateUI(session.Runtime, "background", canvas.transform).AddComponent<Image>();
        (background.rectTransform.anchorMin, background.rectTransform.anchorMax) = (Vector2.Zero, Vector2.One);
        (background.rectTransform.offsetMin, background.rectTransform.offsetMax) = (Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < texts.Count; i++)
        {
            var label = SceneObject.CreateUI(session.Runtime, texts[i], canvas.transform).AddComponent<Text>();
            var rect = label.rectTransform;
            (rect.anchorMin, rect.anchorMax, rect.pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
            rect.sizeDelta = new Vector2(ColumnWidth - 8, RowHeight);
            rect.anchoredPosition = new Vector2(i / Rows * ColumnWidth + 4, -(i % Rows) * RowHeight);
            (label.fontSize, label.fontStyle, label.color, label.text) = (size, style, Color.black, texts[i]);
        }

        var frame = session.Capture();

        var runs = texts.Select((text, i) => (text, runs: InkRuns(frame, i / Rows * ColumnWidth, i % Rows * RowHeight))).ToDictionary();
        var touching = Pairs.Where(pair => runs[pair] < runs[pair[..1]] + runs[pair[1..]]).ToList();
        Assert.Empty(touching);
        Assert.All(Pairs, pair => Assert.True(runs[pair[..1]] > 0, $"\"{pair[..1]}\" drew nothing"));
        Assert.Empty(session.Log);
    }

    // The runs of columns of the cell with any pixel off the white background.
    private static int InkRuns(FramePixels frame, int left, int top)
    {
        var runs = 0;
        var inked = false;
        for (var x = left; x < left + ColumnWidth; x++)
        {
            var column = false;
            for (var y = top; y < top + RowHeight && !column; y++)
            {
                column = frame.GetPixel(x, y).r < InkLevel;
            }

            runs += column && !inked ? 1 : 0;
            inked = column;
        }

        return runs;
    }
}
