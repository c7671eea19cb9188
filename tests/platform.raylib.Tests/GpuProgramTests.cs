/*
 * Checks that GpuProgram.Changes compares a uniform with the contents last seen at its location;
 * no window is needed.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

public class GpuProgramTests
{
    [Fact]
    public void A_uniform_array_is_sent_again_only_when_its_contents_change_also_when_written_in_place()
    {
        var program = new GpuProgram(0);
        var lights = ShaderValue.Of(new[] { Vector4.One, Vector4.Zero });

        var first = program.Changes(3, lights);
        var again = program.Changes(3, ShaderValue.Of(new[] { Vector4.One, Vector4.Zero }));
        // Writes into the array already passed in, so the change is found only if the program
        // compares with its own copy.
        lights.VectorArray[1] = Vector4.UnitX;
        var written = program.Changes(3, lights);
        var shorter = program.Changes(3, ShaderValue.Of(new[] { Vector4.One }));
        // The vector equals the array's single element, yet the switch between array and scalar
        // must count as a change both ways.
        var scalar = program.Changes(3, ShaderValue.Of(Vector4.One));
        var back = program.Changes(3, ShaderValue.Of(new[] { Vector4.One }));

        Assert.Equal((true, false, true, true, true, true), (first, again, written, shorter, scalar, back));
        Assert.False(program.Changes(3, ShaderValue.Of(new[] { Vector4.One })));
    }
}
