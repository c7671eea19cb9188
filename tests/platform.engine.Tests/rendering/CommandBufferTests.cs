/*
 * Checks that a CommandBuffer stores commands with their values and touches the device and the
 * globals only when Graphics.ExecuteCommandBuffer runs it. Each test records into a buffer,
 * changes the source values afterwards, executes, and compares what the device recorded with the
 * values at recording time. Running a buffer does not empty it; Clear does.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class CommandBufferTests
{
    private static readonly int Glow = Shader.PropertyToID("_GlowStrength");

    [Fact]
    public void A_buffer_replays_its_commands_in_order_with_the_values_it_recorded_each_time_it_runs()
    {
        using var scene = new RenderingScene();
        var material = new Material(scene.WriteShader("Tests/Buffer", ["_GLOW"], "", "ForwardLit"));
        var cube = new SceneObject("cube").AddComponent<PrimitiveRenderer>();
        cube.transform.position = new Vector3(1f, 2f, 3f);
        var target = new RenderTexture(16, 16, 16);
        var view = Matrix4x4.CreateTranslation(0f, 0f, -5f);
        var strength = 2f;
        var buffer = new CommandBuffer("RenderToUI");
        buffer.SetRenderTarget(target.colorBuffer, target.depthBuffer);
        buffer.ClearRenderTarget(clearDepth: true, clearColor: true, Color.clear);
        buffer.SetViewProjectionMatrices(view, Matrix4x4.Identity);
        buffer.SetGlobalFloat(Glow, strength);
        buffer.EnableShaderKeyword("_GLOW");
        buffer.DrawRenderer(cube, material, 0, 1);
        // Changed after recording, so both runs must still draw with 2.
        strength = 5f;

        Graphics.ExecuteCommandBuffer(buffer);
        Graphics.ExecuteCommandBuffer(buffer);

        var commands = scene.Device.commands;
        // Six recorded commands give five device commands per run: target, its full viewport,
        // clear, matrices and draw. The global float and the keyword only change state, which
        // shows up in the draw. Two runs make 10, with the draws at 4 and 9.
        Assert.Equal(10, commands.Count);
        Assert.Equal(new RecordedTarget(target.colorBuffer, target.depthBuffer), commands[0]);
        Assert.IsType<RecordedClear>(commands[2]);
        Assert.Equal(new RecordedMatrices(view, Matrix4x4.Identity), commands[3]);
        var draw = Assert.IsType<RecordedDraw>(commands[4]);
        Assert.Equal((1, 2f), (draw.pass, draw.Value("_GlowStrength")!.Value.Float));
        Assert.Equal(["_GLOW"], draw.variant.keywords);
        // The model matrix has its translation in the fourth column, while System.Numerics keeps
        // it in the fourth row.
        Assert.Equal(new Vector3(1f, 2f, 3f), new Vector3(draw.model.M14, draw.model.M24, draw.model.M34));
        var again = Assert.IsType<RecordedDraw>(commands[9]);
        Assert.Equal(2f, again.Value("_GlowStrength")!.Value.Float);
        Assert.Equal(6, buffer.commandCount);
        buffer.Clear();
        Assert.Equal(0, buffer.commandCount);
    }

    [Fact]
    public void Array_values_are_the_ones_recorded_the_globals_change_only_when_the_buffer_runs_and_a_recorded_draw_keeps_its_values()
    {
        using var scene = new RenderingScene();
        var material = new Material(scene.WriteShader("Tests/Array", [], "ForwardLit"));
        var id = Shader.PropertyToID("_Points");
        var points = new[] { new Vector4(1f), new Vector4(2f) };
        var buffer = new CommandBuffer();
        buffer.SetGlobalVectorArray(id, points);
        buffer.DrawMesh(BuiltinMeshes.quad, Matrix4x4.Identity, material);
        // Written between recording and execution, so the buffer must have copied the array rather
        // than kept a reference.
        points[0] = new Vector4(9f);
        Graphics.ExecuteCommandBuffer(buffer);
        var first = scene.Device.draws.Single();

        buffer.Clear();
        buffer.SetGlobalVectorArray(id, points);
        // The buffer now holds 9, but it has not run yet, so the global still has the 1 of the
        // first run.
        Assert.Equal(new Vector4(1f), Global(id)[0]);
        Graphics.ExecuteCommandBuffer(buffer);

        Assert.Equal(new Vector4(9f), Global(id)[0]);
        // The earlier draw keeps its own snapshot, even though the same global has been
        // overwritten since.
        Assert.Equal(new Vector4(1f), first.values[id].VectorArray[0]);
    }

    /// <summary>
    /// An unset global gives an empty array, so indexing it makes the test fail.
    /// </summary>
    private static Vector4[] Global(int id) => Runtime.Current.Rendering.globals.TryGet(id, out var value) ? value.VectorArray : [];
}
