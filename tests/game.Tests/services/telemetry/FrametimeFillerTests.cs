/*
 * Tests FrametimeFiller, a ring buffer that stores one 4-byte float per engine frame between
 * BeginSample and EndSample. Stepping the runtime with known durations stands for frames, and
 * GetSample returns the stored bytes.
 */
using System.Buffers.Binary;
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.FrametimeAnalyzer.Internal;

namespace Game.Tests.Services.Telemetry;

public sealed class FrametimeFillerTests
{
    [Fact]
    public void A_full_buffer_wraps_once_raising_overflow_and_keeps_the_ring_in_storage_order()
    {
        using var content = new ContentRuntime();
        // Eight bytes hold two frames: 0.01 and 0.02 fill them, then 0.03 wraps and overwrites
        // 0.01. Storage order is therefore 0.03, 0.02, not order of time.
        using var filler = FrametimeFiller.Create(8);
        var overflows = 0;
        filler.onOverflow += () => overflows++;

        filler.BeginSample();
        content.Runtime.Step(0.01f);
        content.Runtime.Step(0.02f);
        content.Runtime.Step(0.03f);
        filler.EndSample();
        // Comes after EndSample and must not be stored; otherwise 0.04 would replace 0.02.
        content.Runtime.Step(0.04f);

        var sample = filler.GetSample();
        Assert.Equal((1, 2, 8), (overflows, filler.frameCount, sample.Length));
        Assert.Equal([0.03f, 0.02f], [BinaryPrimitives.ReadSingleLittleEndian(sample), BinaryPrimitives.ReadSingleLittleEndian(sample.AsSpan(4))]);
    }

    /// <summary>
    /// Leftover bytes stay unused: 11 bytes fit two floats, giving 8, and 3 bytes fit none, giving
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(11, 8)]
    [InlineData(3, 0)]
    public void The_buffer_holds_whole_frames_only(int length, int bytes)
    {
        using var content = new ContentRuntime();
        using var filler = FrametimeFiller.Create(length);

        filler.BeginSample();
        for (var i = 0; i < 5; i++)
        {
            content.Runtime.Step(0.01f);
        }

        Assert.Equal(bytes, filler.GetSample().Length);
    }

    [Fact]
    public void The_filler_lives_on_its_own_object_across_scenes_until_disposed()
    {
        using var content = new ContentRuntime();
        var filler = (FrametimeFiller)FrametimeFiller.Create(16);
        var host = filler.sceneObject;
        Assert.Equal("FrametimeFiller", host.name);
        Assert.True(host.SurvivesSceneChanges);

        filler.Dispose();
        // A frame passes before the second Dispose, which must then be harmless.
        content.Runtime.Step(0.01f);
        filler.Dispose();

        // The variable still holds a reference, so the engine's own null test is used to see that
        // the object is destroyed.
        Assert.True(EngineObject.IsNull(host));
    }
}
