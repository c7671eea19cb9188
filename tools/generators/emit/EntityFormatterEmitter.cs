using Generators.Model;
using Generators.Schema;

namespace Generators.Emit;

/// <summary>Writes the class formatter of a concrete entity: its record and the field-wise text, name table and equality.</summary>
public sealed class EntityFormatterEmitter(DesignModel model)
{
    public const string Namespace = "Trn.Reference.Generated";

    private readonly DesignModel _model = model;

    public string Emit(TypeDecl entity, int typeId, string source)
    {
        var fields = Fields(entity);
        var usings = fields.SelectMany(field => field.Type.Namespaces).Append("Trn.Reference").Append("Trn.Reference.Formatters")
            .Append(entity.Namespace).Append("System.Diagnostics.CodeAnalysis");
        var writer = new CodeWriter(source, Namespace, usings);
        writer.Summary($"Record of {entity.Name}, entity type id {typeId}: the header, then {string.Join(", ", fields.Select(f => f.Name))}.");
        using (writer.Block($"public sealed class {entity.ClassFormatterName} : IClassFormatter"))
        {
            writer.Line($"private const int TypeId = {typeId};");
            writer.Line();
            EmitNameTable(writer, fields);
            writer.Line();
            writer.Line($"public EntityRef CreateInstance() => new {entity.Name}();");
            writer.Line();
            EmitSerialize(writer, entity, fields);
            writer.Line();
            EmitDeserialize(writer, entity, fields);
            writer.Line();
            EmitFieldToString(writer, entity, fields);
            writer.Line();
            EmitFieldFromString(writer, entity, fields);
            writer.Line();
            EmitFieldsEqual(writer, entity, fields);
            writer.Line();
            EmitEqual(writer, fields);
        }
        return writer.ToString();
    }

    /// <summary>The id, then the record's fields.</summary>
    private List<RecordField> Fields(TypeDecl entity)
    {
        var id = new FieldDecl("id", "EntityRefId", null, false, null, entity.Location);
        return [new RecordField(id, _model.Resolve("EntityRefId", entity.Location), null), .. _model.RecordOf(entity)];
    }

    private static void EmitNameTable(CodeWriter writer, IReadOnlyList<RecordField> fields)
    {
        // Built with the formatter, which threads share: one table for all of them.
        writer.Line("private readonly Dictionary<string, int> _fieldnameToInt = new()");
        using (writer.Block("", "};"))
        {
            for (var i = 0; i < fields.Count; i++)
            {
                writer.Line($"[\"{fields[i].Name}\"] = {i},");
            }
        }
        writer.Line();
        writer.Line("public IReadOnlyDictionary<string, int> fieldnameToInt => _fieldnameToInt;");
    }

    private static void EmitSerialize(CodeWriter writer, TypeDecl entity, IReadOnlyList<RecordField> fields)
    {
        using (writer.Block("public int Serialize(EntityRef obj, [NotNull] ref byte[]? bytes, int offset, ISerializationContext context)"))
        {
            writer.Line($"var entity = ({entity.Name})obj;");
            writer.Line("var position = EntityRecord.Begin(ref bytes, offset, TypeId);");
            FieldCode.Write(writer, fields, "entity");
            writer.Line("return EntityRecord.End(bytes, offset, position);");
        }
    }

    private static void EmitDeserialize(CodeWriter writer, TypeDecl entity, IReadOnlyList<RecordField> fields)
    {
        using (writer.Block("public void Deserialize(EntityRef obj, ref byte[] bytes, int offset, IDeserializationContext context)"))
        {
            writer.Line($"var entity = ({entity.Name})obj;");
            writer.Line("var position = offset + EntityRecord.HeaderSize;");
            FieldCode.Read(writer, fields, "entity");
        }
    }

    private static void EmitFieldToString(CodeWriter writer, TypeDecl entity, IReadOnlyList<RecordField> fields)
    {
        using (writer.Block("public string? SerializeFieldToString(EntityRef obj, int fieldIndex)"))
        {
            writer.Line($"var entity = ({entity.Name})obj;");
            writer.Line("return fieldIndex switch");
            using (writer.Block("", "};"))
            {
                for (var i = 0; i < fields.Count; i++)
                {
                    writer.Line($"{i} => {FieldCode.FormatterOf(fields[i].Type)}.SerializeToString(entity.{Identifiers.Of(fields[i].Name)}),");
                }
                writer.Line("_ => null,");
            }
        }
    }

    private static void EmitFieldFromString(CodeWriter writer, TypeDecl entity, IReadOnlyList<RecordField> fields)
    {
        using (writer.Block("public void DeserializeFieldFromString(EntityRef obj, int fieldIndex, string? value, IStringDeserializationContext context)"))
        {
            writer.Line($"var entity = ({entity.Name})obj;");
            using (writer.Block("switch (fieldIndex)"))
            {
                for (var i = 0; i < fields.Count; i++)
                {
                    writer.Line($"case {i}:");
                    writer.Line($"    entity.{Identifiers.Of(fields[i].Name)} = {FieldCode.FormatterOf(fields[i].Type)}.DeserializeFromString(value, context);");
                    writer.Line("    break;");
                }
            }
        }
    }

    private static void EmitFieldsEqual(CodeWriter writer, TypeDecl entity, IReadOnlyList<RecordField> fields)
    {
        using (writer.Block("public bool AreFieldsEqual(EntityRef first, EntityRef second, int fieldIndex)"))
        {
            writer.Line($"var a = ({entity.Name})first;");
            writer.Line($"var b = ({entity.Name})second;");
            writer.Line("return fieldIndex switch");
            using (writer.Block("", "};"))
            {
                for (var i = 0; i < fields.Count; i++)
                {
                    var name = Identifiers.Of(fields[i].Name);
                    writer.Line($"{i} => {FieldCode.FormatterOf(fields[i].Type)}.AreEqual(a.{name}, b.{name}),");
                }
                writer.Line("_ => false,");
            }
        }
    }

    private static void EmitEqual(CodeWriter writer, IReadOnlyList<RecordField> fields)
    {
        writer.Summary("Compares the fields in record order; the first unequal one ends the comparison.");
        using (writer.Block("public bool AreEqual(EntityRef first, EntityRef second)"))
        {
            using (writer.Block($"for (var fieldIndex = 0; fieldIndex < {fields.Count}; fieldIndex++)"))
            {
                using (writer.Block("if (!AreFieldsEqual(first, second, fieldIndex))"))
                {
                    writer.Line("return false;");
                }
            }
            writer.Line("return true;");
        }
    }
}
