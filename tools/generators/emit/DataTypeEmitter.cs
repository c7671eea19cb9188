using System.Globalization;
using Generators.Model;
using Generators.Schema;

namespace Generators.Emit;

/// <summary>Writes the C# declaration of a design type: its fields in record order with their design annotations.</summary>
public sealed class DataTypeEmitter(DesignModel model)
{
    private const string AnnotationNamespace = "Trn.Game";

    private readonly DesignModel _model = model;

    public string Emit(TypeDecl type, string source)
    {
        var nested = _model.NestedIn(type).ToList();
        var usings = _model.OwnFieldsOf(type).SelectMany(field => field.Type.Namespaces)
            .Concat(Namespaces(type))
            .Concat(nested.SelectMany(Namespaces));
        var writer = new CodeWriter(source, type.Namespace, usings);
        Declare(writer, type, nested);
        return writer.ToString();
    }

    private IEnumerable<string> Namespaces(TypeDecl type)
    {
        if (type.Base != null)
        {
            yield return _model.Find(type.Base)?.Namespace ?? "Trn.Reference";
        }
        foreach (var name in type.Interfaces)
        {
            yield return name[..name.LastIndexOf('.')];
        }
        if (type.Label != null || _model.OwnFieldsOf(type).Any(field => field.Decl.Popup || field.Type.HoldsFamilyMembers))
        {
            yield return AnnotationNamespace;
        }
    }

    private void Declare(CodeWriter writer, TypeDecl type, IReadOnlyList<TypeDecl> nested)
    {
        writer.Summary(type.Doc);
        if (type.Kind == DeclKind.Enum)
        {
            DeclareEnum(writer, type);
            return;
        }
        if (type.Label != null)
        {
            writer.Line($"[ReferenceName(\"{type.Label}\")]");
        }
        using (writer.Block(Header(type)))
        {
            var first = true;
            foreach (var field in _model.OwnFieldsOf(type))
            {
                if (!first && (field.Decl.Doc != null || Annotation(field) != null))
                {
                    writer.Line();
                }
                DeclareField(writer, field);
                first = false;
            }
            foreach (var inner in nested)
            {
                if (!first)
                {
                    writer.Line();
                }
                Declare(writer, inner, []);
                first = false;
            }
        }
    }

    private static string Header(TypeDecl type)
    {
        var modifiers = new List<string> { "public" };
        if (type.IsAbstract)
        {
            modifiers.Add("abstract");
        }
        if (type.IsSealed)
        {
            modifiers.Add("sealed");
        }
        if (type.IsPartial)
        {
            modifiers.Add("partial");
        }
        modifiers.Add(type.Kind == DeclKind.Struct ? "struct" : "class");
        var header = $"{string.Join(" ", modifiers)} {type.SimpleName}";
        var bases = type.Interfaces.Select(name => name[(name.LastIndexOf('.') + 1)..]).Prepend(type.Base).OfType<string>().ToList();
        return bases.Count == 0 ? header : $"{header} : {string.Join(", ", bases)}";
    }

    private static void DeclareField(CodeWriter writer, RecordField field)
    {
        writer.Summary(field.Decl.Doc);
        if (Annotation(field) is { } annotation)
        {
            writer.Line(annotation);
        }
        var initializer = field.Decl.Default == null ? "" : $" = {field.Decl.Default}";
        var accessors = field.Decl.IsProperty ? " { get; set; }" : "";
        var end = field.Decl.IsProperty && initializer.Length == 0 ? "" : ";";
        writer.Line($"public {field.Type.FieldText} {Identifiers.Of(field.Name)}{accessors}{initializer}{end}");
    }

    private static string? Annotation(RecordField field) =>
        field.Decl.Popup ? $"[PopupRef(typeof({field.Type.Text}))]"
        : field.Type.HoldsFamilyMembers ? "[Reference]"
        : null;

    private static void DeclareEnum(CodeWriter writer, TypeDecl type)
    {
        if (type.IsFlags)
        {
            writer.Line("[Flags]");
        }
        using (writer.Block($"public enum {type.SimpleName} : {type.Storage}"))
        {
            foreach (var member in type.Members)
            {
                writer.Summary(member.Doc);
                writer.Line($"{member.Name} = {member.Value.ToString(CultureInfo.InvariantCulture)},");
            }
        }
    }
}
