/*
 * Checks the property mark on schema fields: it changes how a member is declared in the emitted
 * code, but not its position in the record. The mark belongs to the field's first declaration, so
 * a derived entity cannot add it.
 */
using Generators.Emit;
using Generators.Model;
using Generators.Schema;

namespace Game.Tests.Generators;

public class PropertyFieldTests
{
    private const string Registry = "version 5\n0 BaseRef\n1 ThingRef\n";

    /// <summary>
    /// The added namespace line shifts the given schema down by one line in error messages.
    /// </summary>
    private static DesignModel Model(string schema) =>
        new(RegistryParser.Parse("registry.schema", Registry), [SchemaParser.Parse("test.schema", "namespace Trn.Game\n" + schema)]);

    [Fact]
    public void APropertyFieldIsDeclaredWithAccessorsAndKeepsItsPlaceInTheRecord()
    {
        var model = Model("entity BaseRef : EntityRef\n    name string property\n    order int property = 3\n    parent BaseRef\n");
        var type = model.Find("BaseRef")!;

        var code = new DataTypeEmitter(model).Emit(type, "test.schema");

        Assert.Contains("public string? name { get; set; }\n", code);
        Assert.Contains("public int order { get; set; } = 3;\n", code);
        Assert.Contains("public BaseRef? parent;\n", code);
        // Fields with and without the mark share one sequence, in declaration order.
        Assert.Equal(["name", "order", "parent"], model.RecordOf(type).Select(field => field.Name));
    }

    [Fact]
    public void AnInheritedFieldCannotBeMarkedAsAProperty()
    {
        var error = Assert.Throws<SchemaException>(() => Model("entity BaseRef : EntityRef\n    order int\nentity ThingRef : BaseRef\n    order property\n"));

        Assert.Equal("test.schema(5): the inherited field \"order\" takes its type, default and marks from its base", error.Message);
    }
}
