/*
 * Goes through each localization file named in the locale map and, for each, through the templates
 * under the content folder. A template is instantiated on the session's canvas, its fixed texts
 * are replaced from that language's table, the layout is rebuilt, and Fault measures each text
 * against its box. Faults are collected over the whole run and asserted once at the end, so one
 * failure lists them all.
 */
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;

namespace Desktop.Tests.Ui;

/// <summary>Every fixed text of every shipped template, in every shipped language, measured with the shipped font in its laid-out box.</summary>
[Collection(WindowCollection.Name)]
public sealed class TemplateTextsFitTests
{
    [WindowFact]
    public void Every_fixed_text_of_every_template_fits_its_box_in_every_language_without_a_word_broken_or_a_line_dropped()
    {
        using var session = new ScreenSession();
        var runtime = session.Runtime;
        var map = runtime.Resources.Load<LocaleMap>("LocaleMap")!;
        var faults = new List<string>();
        // Several locales may name the same file; Distinct measures it once.
        foreach (var file in map.localeMap!.Select(pair => pair.file!).Distinct())
        {
            var table = runtime.Resources.Load<LocalizationDataContainer>(file)!.localizationData!.entries!.ToDictionary(entry => entry.id!, entry => entry.value!);
            foreach (var path in Directory.EnumerateFiles(ScreenSession.ContentFolder, "*.template", SearchOption.AllDirectories))
            {
                var name = Path.GetRelativePath(ScreenSession.ContentFolder, path)[..^".template".Length];
                var root = runtime.Resources.Load<ObjectTemplate>(name)!.Instantiate(session.Canvas.transform);
                foreach (var bind in root.GetComponentsInChildren<LocalizedTextBind>(includeInactive: true))
                {
                    // Dynamic and formatted binds get their text elsewhere, so they are left
                    // alone; an id missing from the table keeps the template's own text.
                    if (bind.text is not null && !bind.dynamic && !bind.formatted && bind.id is not null && table.TryGetValue(bind.id, out var value))
                    {
                        bind.text.text = value;
                    }
                }

                runtime.Step(0.016f);
                LayoutRebuilder.ForceRebuildLayoutImmediate(session.Canvas.rectTransform!);
                // AddRange runs the lazy query at once, which it must, as the next line destroys
                // the objects it measures.
                faults.AddRange(root.GetComponentsInChildren<Text>(includeInactive: true).Select(Fault).OfType<string>().Select(fault => $"{file} {name}: {fault}"));
                EngineObject.DestroyImmediate(root);
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>What is wrong with the text in its box; null when it fits, shrinks to fit, or has no box yet.</summary>
    private static string? Fault(Text text)
    {
        var box = text.rectTransform.rect;
        var shown = text.text;
        if (string.IsNullOrWhiteSpace(shown) || text.resizeTextForBestFit || box.width <= 1f || box.height <= 1f)
        {
            return null;
        }

        if (text.horizontalOverflow == HorizontalWrapMode.Overflow)
        {
            // Nothing wraps here, so the whole text has to fit the width, with half a unit of
            // tolerance: in a box 100 wide, 100.4 passes and 100.6 is a fault.
            return text.preferredWidth > box.width + 0.5f ? $"\"{shown}\" is {text.preferredWidth:0} wide in {box.width:0}" : null;
        }

        foreach (var word in shown.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            // The component itself measures the word, so the full text is put back before any
            // return.
            text.text = word;
            var wide = text.preferredWidth;
            text.text = shown;
            if (wide > box.width + 0.5f)
            {
                return $"the word \"{word}\" is {wide:0} wide in {box.width:0}";
            }
        }

        return text.verticalOverflow == VerticalWrapMode.Truncate && text.preferredHeight > box.height + 0.5f
            ? $"\"{shown}\" needs {text.preferredHeight:0} of {box.height:0} high"
            : null;
    }
}
