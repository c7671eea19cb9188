/*
 * Generates the formatter class of one embedded type, choosing its shape by the declaration's
 * kind. Enumerations get an empty subclass, family bases get two switches over the tag, and other
 * kinds get a pair of methods that write and read the record's fields. Those two methods are built
 * from the same record list, so fields are read back in the order they were written. The
 * statements for the fields come from FieldCode, and the family lists named in the constructors
 * are those that TypeFamiliesEmitter writes.
 */
using Generators.Model;
using Generators.Schema;

namespace Generators.Emit;

/// <summary>Writes the value formatter of an embedded type: enumeration, struct, plain object, family member or family base.</summary>
public sealed class ValueFormatterEmitter(DesignModel model)
{
    public const string Namespace = "Trn.Reference.Formatters.Generated";

    private readonly DesignModel _model = model;

    public string Emit(TypeDecl type, string source)
    {
        var record = _model.RecordOf(type);
        var usings = new List<string> { "Trn.Reference", "Trn.Reference.Formatters", type.Namespace };
        // The namespaces of the field types are needed because the generated code may name those
        // types; an enumeration's record is empty and adds none.
        usings.AddRange(record.SelectMany(field => field.Type.Namespaces));
        if (type.Kind is DeclKind.Family)
        {
            // The tag switches name each member class, and members may live in other namespaces
            // than their base.
            usings.AddRange(_model.Families[type].Select(member => member.Namespace));
        }
        if (type.Kind is not DeclKind.Enum)
        {
            // The generated SerializeFields and SerializeMember signatures use the NotNull
            // attribute from this namespace; the enumeration formatter has no such method.
            usings.Add("System.Diagnostics.CodeAnalysis");
        }
        var writer = new CodeWriter(source, Namespace, usings);
        switch (type.Kind)
        {
            case DeclKind.Enum:
                writer.Summary($"Stores {type.Name} as an Int16.");
                using (writer.Block($"public sealed class {type.FormatterName} : EnumFormatter<{type.Name}>"))
                {
                }
                break;
            case DeclKind.Family:
                EmitFamilyBase(writer, type);
                break;
            default:
                EmitRecord(writer, type, record);
                break;
        }
        return writer.ToString();
    }

    private void EmitRecord(CodeWriter writer, TypeDecl type, IReadOnlyList<RecordField> record)
    {
        var (summary, baseClass) = type.Kind switch
        {
            DeclKind.Member => ($"Record of {type.Name}, tag {_model.TagOf(type)} of the {type.Base} family.", "FamilyMemberFormatter"),
            DeclKind.Struct => ($"Record of the struct {type.Name}.", "StructFormatter"),
            _ => ($"Record of {type.Name}.", "ObjectFormatter"),
        };
        writer.Summary(summary);
        using (writer.Block($"public sealed class {type.FormatterName} : {baseClass}<{type.Name}>"))
        {
            if (type.Kind == DeclKind.Member)
            {
                // A member passes its whole family's list, the same one the family base formatter
                // passes, so both work from one tag table.
                using (writer.Block($"public {type.FormatterName}() : base(TypeFamilies.{type.Base}Types)"))
                {
                }
                writer.Line();
            }
            EmitSerializeFields(writer, type, record);
            writer.Line();
            EmitDeserializeFields(writer, type, record);
        }
    }

    private static void EmitSerializeFields(CodeWriter writer, TypeDecl type, IReadOnlyList<RecordField> record)
    {
        // This is a format string with {0} for the type name, so any literal brace added to it
        // must be doubled.
        const string signature = "protected override int SerializeFields([NotNull] ref byte[]? bytes, int offset, {0} item, ISerializationContext context)";
        // The filler makes an empty record take up two bytes, and the value WriteInt16 returns
        // becomes the method's result. EmitDeserializeFields has a matching case that ignores the
        // filler.
        if (record.Count == 0)
        {
            writer.Line("// No fields: a two-byte filler stands in for them.");
            writer.Line(string.Format(signature, type.Name) + " =>");
            writer.Line("    RecordBytes.WriteInt16(ref bytes, offset, 0);");
            return;
        }
        using (writer.Block(string.Format(signature, type.Name)))
        {
            writer.Line("var position = offset;");
            FieldCode.Write(writer, record, "item");
            // The result is a length, not an end position: starting at offset 10 and ending at 18
            // returns 8.
            writer.Line("return position - offset;");
        }
    }

    private static void EmitDeserializeFields(CodeWriter writer, TypeDecl type, IReadOnlyList<RecordField> record)
    {
        var signature = $"protected override {type.Name} DeserializeFields(ref byte[] bytes, int offset, IDeserializationContext context)";
        if (record.Count == 0)
        {
            writer.Line(signature + " => new();");
            return;
        }
        using (writer.Block(signature))
        {
            // The variable's name must match the "item" passed to FieldCode.Read, and the type
            // needs a parameterless constructor.
            writer.Line($"var item = new {type.Name}();");
            writer.Line("var position = offset;");
            FieldCode.Read(writer, record, "item");
            writer.Line("return item;");
        }
    }

    private void EmitFamilyBase(CodeWriter writer, TypeDecl family)
    {
        // The base is left out because its tag stands for null, so in both switches that tag falls
        // to the arm that throws.
        var members = _model.Families[family].Where(type => type != family).ToList();
        writer.Summary($"Records of the {family.Name} family: null carries the base's tag {_model.TagOf(family)}, members go to their own formatters.");
        using (writer.Block($"public sealed class {family.FormatterName} : FamilyBaseFormatter<{family.Name}>"))
        {
            using (writer.Block($"public {family.FormatterName}() : base(TypeFamilies.{family.Name}Types)"))
            {
            }
            writer.Line();
            // Serializing casts the value to the member's class because the member's formatter is
            // typed on it; deserializing needs no cast, as a member converts to its base.
            TagSwitch(writer, members,
                $"protected override int SerializeMember(int tag, [NotNull] ref byte[]? bytes, int offset, {family.Name} value, ISerializationContext context)",
                member => $"Serialize(ref bytes, offset, ({member.Name})value, context)");
            writer.Line();
            TagSwitch(writer, members,
                $"protected override {family.Name}? DeserializeMember(int tag, ref byte[] bytes, int offset, IDeserializationContext context, out int size)",
                _ => "Deserialize(ref bytes, offset, context, out size)");
        }
    }

    /// <summary>A method that hands the record to the formatter of the member with the tag.</summary>
    private void TagSwitch(CodeWriter writer, IEnumerable<TypeDecl> members, string signature, Func<TypeDecl, string> call)
    {
        writer.Line(signature + " => tag switch");
        // The block closes with "};" because the switch is the body of an expression-bodied
        // method, which ends in a semicolon.
        using (writer.Block("", "};"))
        {
            foreach (var member in members)
            {
                // For a member Box with tag 0 this writes an arm starting "0 =>
                // StaticCaches.RequireFormatter<Box>().", followed by the call. Tags come from the
                // model, so the arms agree with the lists in TypeFamilies.
                writer.Line($"{_model.TagOf(member)} => StaticCaches.RequireFormatter<{member.Name}>().{call(member)},");
            }
            writer.Line("_ => throw new ArgumentOutOfRangeException(nameof(tag)),");
        }
    }
}
