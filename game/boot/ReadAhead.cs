using System.Text.Json;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>What the start's reads ahead share: a read whose failure is left to the load that needs the document, and a template read with the text sizes it names.</summary>
public static class ReadAhead
{
    private const string FontSizeField = "fontSize";

    /// <summary>Runs the load; a document that does not read is left to the load that needs it, which reports it.</summary>
    public static void Read(Func<object?> load)
    {
        try
        {
            load();
        }
        catch (Exception e) when (e is TemplateException or DataAssetException or ResourceFormatException or JsonException or IOException or FormatException)
        {
            // The load that needs the document reports it.
        }
    }

    /// <summary>Reads the template into the resources' cache with its components' fields found, and adds its texts' font sizes; null when it does not read.</summary>
    public static ObjectTemplate? Template(ResourceStore resources, string path, ISet<float> textSizes)
    {
        ObjectTemplate? template = null;
        Read(() =>
        {
            var read = resources.Load<ObjectTemplate>(path);
            read?.ReadyComponentFields();
            textSizes.UnionWith(read is null ? [] : TextSizes(read));
            template = read;
            return read;
        });
        return template;
    }

    private static IEnumerable<float> TextSizes(ObjectTemplate template) =>
        template.FieldsOf(typeof(Text))
            .Select(static fields => fields.TryGetProperty(FontSizeField, out var size) && size.ValueKind == JsonValueKind.Number ? size.GetSingle() : 0f)
            .Where(static size => size > 0f);
}
