/*
 * Checks a registry of objects that is indexed by slot and tells its entries apart by hash code.
 * It covers growth, removal by moving the last object into the gap, and refilling after Clear. The
 * tests choose the hash codes through Mesh, and Slots reads the registry back in slot order.
 */
namespace Core.Tests.Collections;

public class ObjectRegistryTests
{
    // Identity in the registry is the hash code, so equal hash codes make two objects one entry.
    private sealed class Mesh(string name, int hash)
    {
        public string Name { get; } = name;

        /// <summary>
        /// Equals is not overridden, so the assertions still compare meshes by reference while the
        /// registry goes by this number.
        /// </summary>
        public override int GetHashCode() => hash;

        public override string ToString() => Name;
    }

    private static Mesh[] Slots(ObjectRegistry<Mesh> registry) => Enumerable.Range(0, registry.Count).Select(i => registry[i]).ToArray();

    [Fact]
    public void The_eleventh_addition_grows_the_array_and_keeps_the_slots()
    {
        var registry = new ObjectRegistry<Mesh>();
        var meshes = Enumerable.Range(0, 11).Select(i => new Mesh($"m{i}", i)).ToArray();
        foreach (var mesh in meshes)
        {
            Assert.True(registry.Add(mesh));
        }

        Assert.Equal(meshes, Slots(registry));
        // Adds 11 to 19, nine more objects, to show that the array goes on taking them after it
        // has grown.
        for (var i = 11; i < 20; i++)
        {
            registry.Add(new Mesh($"m{i}", i));
        }

        Assert.Equal(20, registry.Count);
    }

    [Fact]
    public void Removing_moves_the_last_object_into_the_freed_slot()
    {
        var registry = new ObjectRegistry<Mesh>();
        Mesh a = new("a", 1), b = new("b", 2), c = new("c", 3);
        registry.Add(a);
        registry.Add(b);
        registry.Add(c);

        Assert.True(registry.Remove(a));

        // c moved from slot 2 to slot 0. Removing it further down works only if its recorded slot
        // moved as well.
        Assert.Equal(new[] { c, b }, Slots(registry));
        Assert.False(registry.Contains(a));
        Assert.True(registry.Remove(b));
        Assert.True(registry.Remove(c));
        Assert.False(registry.Remove(c));
        Assert.Equal(0, registry.Count);
    }

    [Fact]
    public void An_object_with_a_registered_hash_code_counts_as_the_registered_one()
    {
        var registry = new ObjectRegistry<Mesh>();
        var original = new Mesh("original", 7);
        var twin = new Mesh("twin", 7);
        registry.Add(original);

        Assert.False(registry.Add(twin));
        Assert.True(registry.Contains(twin));
        // Removing the twin takes out the original, because both have hash code 7.
        Assert.True(registry.Remove(twin));
        Assert.False(registry.Contains(original));
    }

    [Fact]
    public void Clear_forgets_everything_and_the_registry_fills_again()
    {
        var registry = new ObjectRegistry<Mesh>();
        // Twelve objects take the registry past its first growth before it is cleared.
        for (var i = 0; i < 12; i++)
        {
            registry.Add(new Mesh($"m{i}", i));
        }

        registry.Clear();
        Assert.Equal(0, registry.Count);
        Assert.False(registry.Contains(new Mesh("m3", 3)));

        var again = new Mesh("again", 3);
        // Hash code 3 was registered before the clearing, so true here proves that it was
        // forgotten, and slot 0 shows that filling starts over.
        Assert.True(registry.Add(again));
        Assert.Same(again, registry[0]);
    }
}
