/*
 * Checks how interfaces in a schema declaration reach the generated C# header, and which
 * placements are refused. Each test parses a small schema against a fixed registry, then either
 * emits the first declared type or compares the text of the parsing or model error.
 */
using Generators.Emit;
using Generators.Model;
using Generators.Schema;

namespace Game.Tests.Generators;

public class InterfaceHeaderTests
{
    private const string Registry = "version 5\n0 ThingRef\n";

    private static DesignModel Model(string schema) =>
        new(RegistryParser.Parse("registry.schema", Registry), [SchemaParser.Parse("test.schema", "namespace Trn.Game\n" + schema)]);

    [Theory]
    [InlineData("entity ThingRef : EntityRef, Trn.Ost.Portable.IInventoryItem\n", "using Trn.Ost.Portable;", "public class ThingRef : EntityRef, IInventoryItem")]
    [InlineData("sealed class C : Trn.Game.ILocaleContainer, Orn.IOther\n", "using Orn;", "public sealed class C : ILocaleContainer, IOther")]
    public void InterfacesFollowTheBaseWithTheirNamespaceInAUsing(string schema, string usingLine, string header)
    {
        var model = Model(schema);

        // Types[0] is the single declaration of the schema under test.
        var code = new DataTypeEmitter(model).Emit(model.Files[0].Types[0], "test.schema");

        Assert.Contains(usingLine + "\n", code);
        Assert.Contains(header + "\n", code);
    }

    /// <summary>
    /// A base may stand just in first place after the colon, and neither an enumeration nor a plain
    /// class accepts what these rows give it.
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
