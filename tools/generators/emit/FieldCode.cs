using Generators.Model;

namespace Generators.Emit;

/// <summary>The straight-line code that writes and reads a record's fields through their registered formatters.</summary>
public static class FieldCode
{
    public static string FormatterOf(FieldType type) => $"StaticCaches.RequireFormatter<{type.Text}>()";

    /// <summary>Writes each field at the running position; the position then stands at the record's end.</summary>
    public static void Write(CodeWriter writer, IReadOnlyList<RecordField> fields, string item)
    {
        foreach (var field in fields)
        {
            writer.Line($"position += {FormatterOf(field.Type)}.Serialize(ref bytes, position, {item}.{Identifiers.Of(field.Name)}, context);");
        }
    }

    /// <summary>Reads each field at the running position into the item.</summary>
    public static void Read(CodeWriter writer, IReadOnlyList<RecordField> fields, string item)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            var last = i == fields.Count - 1;
            var size = last ? "_" : i == 0 ? "var size" : "size";
            writer.Line($"{item}.{Identifiers.Of(fields[i].Name)} = {FormatterOf(fields[i].Type)}.Deserialize(ref bytes, position, context, out {size});");
            if (!last)
            {
                writer.Line("position += size;");
            }
        }
    }
}
