/*
 * Pins down how JsonUtility turns objects into JSON and back, using small nested types that cover
 * a marked private field, a base class, an enumeration, an array and a struct. The first test
 * sends text through FromJson and then ToJson and compares the exact output; the others check what
 * partial input leaves untouched and which texts are refused.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Assets;

public class JsonUtilityTests
{
    private enum Kind
    {
        First,
        Second,
        Third,
    }

    private class Base
    {
        [SerializeField]
        private string _name = "unnamed";

        public string name => _name;
    }

    private sealed class Derived : Base
    {
        public Kind kind = Kind.First;
        public int[] values = [1];
        public Inner inner = new(0);

        // Neither a property nor an unmarked private field takes part.
        private int _hidden = 7;

        public int Property { get; set; } = 3;

        public int hidden => _hidden;
    }

    private struct Inner
    {
        public float x;

        public Inner(float x) => this.x = x;
    }

    [Fact]
    public void Fields_are_the_keys_a_base_class_first_properties_and_unmarked_private_fields_stay_out_and_enumerations_are_numbers()
    {
        var json = JsonUtility.ToJson(JsonUtility.FromJson<Derived>("""{"_name": "a", "kind": 2, "values": [4, 5], "inner": {"x": 1.5}}"""));

        Assert.Equal("""{"_name":"a","kind":2,"values":[4,5],"inner":{"x":1.5}}""", json);
    }

    [Fact]
    public void Fields_a_text_leaves_out_keep_their_defaults_and_unknown_keys_are_passed_over()
    {
        var read = JsonUtility.FromJson<Derived>("""{"kind": 1, "_hidden": 9, "Property": 8, "other": true}""");

        Assert.Equal(("unnamed", Kind.Second, 7, 3), (read.name, read.kind, read.hidden, read.Property));
        // The field initializer built this array, so an absent key must leave [1] alone rather
        // than null or empty it.
        Assert.Equal([1], read.values);
    }

    /// <summary>
    /// Enumerations travel as numbers, so the name Second is refused, and null is refused although
    /// it is valid JSON.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"kind": "Second"}""")]
    [InlineData("null")]
    public void A_text_that_is_not_such_an_object_fails_with_a_data_asset_error(string json)
    {
        Assert.Throws<DataAssetException>(() => JsonUtility.FromJson<Derived>(json));
    }
}
