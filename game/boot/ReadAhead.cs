using System.Text.Json;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>What the start's reads ahead share: a read whose failure is left to the load that needs the document, and a template read with the text sizes it names.</summary>
public static class ReadAhead
{
    private const string FontSizeField = "fontSize";

    /// <summary>Runs the load and gives what it read; a document that does not read gives null and is left to the load that needs it, which reports it.</summary>
    public static T? Read<T>(Func<T?> load)
        where T : class
    {
        try
        {
            return load();
        }
        catch (Exception e) when (e is TemplateException or DataAssetException or ResourceFormatException or JsonException or IOException or FormatException)
        {
            // The load that needs the document reports it.
            return null;
        }
    }

    /// <summary>Runs the work as <see cref="Read{T}"/> runs a load, for work that gives nothing back.</summary>
    public static void Run(Action work) => Read<object>(() =>
    {
        work();
        return null;
    });

    /// <summary>Reads the template into the resources' cache with its components' fields found, and adds its texts' font sizes; null when it does not read.</summary>
    public static ObjectTemplate? Template(ResourceStore resources, string path, ISet<float> textSizes) => Read(() =>
    {
        var template = resources.Load<ObjectTemplate>(path);
        template?.ReadyComponentFields();
        textSizes.UnionWith(template is null ? [] : TextSizes(template));
        return template;
    });

    private static IEnumerable<float> TextSizes(ObjectTemplate template) =>
        template.FieldsOf(typeof(Text))
            .Select(static fields => fields.TryGetProperty(FontSizeField, out var size) && size.ValueKind == JsonValueKind.Number ? size.GetSingle() : 0f)
            .Where(static size => size > 0f);
}
