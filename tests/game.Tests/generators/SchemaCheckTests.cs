/*
 * Checks the rules a schema must meet before code is generated, and the records and headers that
 * follow from a valid one. Model parses a fixed registry and a schema text and builds the design
 * model; a broken rule surfaces there as a SchemaException. Valid schemas go on to RecordOf or to
 * the emitter, whose text is searched for the expected lines.
 */
using Generators.Emit;
using Generators.Model;
using Generators.Schema;

namespace Game.Tests.Generators;

public class SchemaCheckTests
{
    /// <summary>
    /// BaseRef is registered as abstract, in agreement with the schemas below that declare it as an
    /// abstract entity.
    /// </summary>
    private const string Registry = "version 5\n0 BaseRef abstract\n1 ThingRef\n";

    private static DesignModel Model(string schema) =>
        new(RegistryParser.Parse("registry.schema", Registry), [SchemaParser.Parse("test.schema", "namespace Trn.Game\n" + schema)]);

    /// <summary>
    /// Tags follow the ordinal order of names across a family, its head included: A comes before F,
    /// so A takes 0 and F must take 1. A member's record lists its own fields ahead of the
    /// inherited ones, which is why t before x is refused, while an entity must name each inherited
    /// field to give it a place.
    /// </summary>
    [Theory]
    [InlineData("family F tag 0\nmember A : F tag 0\n", "test.schema(2): F takes the tag 1 in the F family (ordinal name order), not 0")]
    [InlineData("class C\n    x Missing\n", "test.schema(3): unknown type Missing")]
    [InlineData("abstract entity BaseRef : EntityRef\n    order int\nentity ThingRef : BaseRef\n    name string\n", "test.schema(4): the record of ThingRef must place the inherited fields order")]
    [InlineData("entity OtherRef : EntityRef\n", "test.schema(2): the entity OtherRef has no type id in registry.schema")]
    [InlineData("entity ThingRef : EntityRef abstract\n", "test.schema(2): cannot read the declaration \"entity ThingRef : EntityRef abstract\"")]
    [InlineData("family F tag 1\n    t string\nmember A : F tag 0\n    t\n    x int\n", "test.schema(4): the record of the member A puts its own fields first, then its base's")]
    [InlineData("class C\n    y int\nclass C\n", "test.schema(4): C is declared twice")]
    public void FaultyDeclarationsAreRefusedWithTheirPlace(string schema, string message)
    {
        var error = Assert.Throws<SchemaException>(() => Model(schema));

        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// A bare field name places an inherited field, so order sits between alpha and zeta and takes
    /// its int from BaseRef. Reference types come out nullable in the field text, and int does not.
    /// </summary>
    [Fact]
    public void RecordsTakeInheritedFieldsAtTheirPlace()
    {
        var model = Model("abstract entity BaseRef : EntityRef\n    order int\nentity ThingRef : BaseRef\n    alpha string\n    order\n    zeta List<float>\n");

        var record = model.RecordOf(model.Find("ThingRef")!);

        Assert.Equal(["alpha", "order", "zeta"], record.Select(field => field.Name));
        Assert.Equal(["string?", "int", "List<float>?"], record.Select(field => field.Type.FieldText));
        Assert.Equal("ConcreteListFormatter<float>", record[2].Type.Formatter);
    }

    [Theory]
    [InlineData("entity ThingRef : EntityRef, Trn.Ost.Portable.IInventoryItem\n", "using Trn.Ost.Portable;", "public class ThingRef : EntityRef, IInventoryItem")]
    [InlineData("sealed class C : Trn.Game.ILocaleContainer, Orn.IOther\n", "using Orn;", "public sealed class C : ILocaleContainer, IOther")]
    public void InterfacesFollowTheBaseWithTheirNamespaceInAUsing(string schema, string usingLine, string header)
    {
        var model = Model(schema);

        var code = new DataTypeEmitter(model).Emit(model.Files[0].Types[0], "test.schema");

        Assert.Contains(usingLine + "\n", code);
        Assert.Contains(header + "\n", code);
    }

    /// <summary>
    /// The three rows fail for different reasons: a base after an interface, an interface on an
    /// enumeration, and a base on a plain class.
    /// </summary>
    [Theory]
    [InlineData("entity ThingRef : Trn.Ost.Portable.IInventoryItem, EntityRef\n", "test.schema(2): only the first name after the colon can be a base; interfaces are written with their namespace")]
    [InlineData("enum E : int, Trn.Game.IMarker\n    A = 0\n", "test.schema(2): an enumeration implements no interface")]
    [InlineData("class C : Other, Trn.Game.IMarker\n", "test.schema(2): C cannot have a base")]
    public void AMisplacedBaseOrInterfaceIsRefused(string schema, string message)
    {
        Assert.Equal(message, Assert.Throws<SchemaException>(() => Model(schema)).Message);
    }
}
