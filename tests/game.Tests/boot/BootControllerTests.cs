/*
 * Boots the entry object of a BootWorld and steps it frame by frame past the age gate and the
 * consent. The tests complete these two waits by hand through the recording startup, whose call
 * list shows the order in which the boot reached its services and the meta.
 */
using Trn.EngineBuildSystem;
using Game.Tests.Sound;
using Platform.Engine;
using Trn.Services;

namespace Game.Tests.Boot;

/// <summary>
/// The boot world shuts down the process-wide sound manager, so the class joins the sound
/// collection, whose tests xUnit does not run in parallel with each other.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class BootControllerTests : IDisposable
{
    private readonly BootWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_back_key_quits_while_the_consent_waits_but_not_during_the_age_gate_nor_for_a_key_held_since()
    {
        world.Boot();
        world.Runtime.Input.SetKey(KeyCode.Escape, true);
        world.Step(2);
        Assert.False(world.Runtime.Application.QuitRequested);

        world.Startup.AgeGate.SetResult(true);
        world.Step(3);
        Assert.Contains("consent", world.Startup.Calls);
        Assert.False(world.Runtime.Application.QuitRequested);

        // The key was pressed during the age gate and is still down when the consent begins. A
        // release, a frame that sees it, and a new press are needed before it quits.
        world.Runtime.Input.SetKey(KeyCode.Escape, false);
        world.Step();
        world.Runtime.Input.SetKey(KeyCode.Escape, true);
        world.Step();
        Assert.True(world.Runtime.Application.QuitRequested);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void The_consents_decide_the_services_and_the_quit_and_the_meta_loads_in_every_case(bool ageGate, bool consent, bool quits)
    {
        world.Boot();
        world.Startup.AgeGate.SetResult(ageGate);
        world.Step(2);
        world.Startup.Consent.SetResult(consent);
        world.Step(3);

        // The consent alone decides the services, while a refusal of either question quits. With
        // the age gate refused and the consent given, the services start and the quit is requested
        // too.
        string[] services = consent ? ["psk init", "support init", "crash init", "crash BuildTag=" + BuildInfo.buildTag, "social init"] : [];
        Assert.Equal(["age gate", "consent", .. services, "load meta"], world.Startup.Calls);
        Assert.Equal(quits, world.Runtime.Application.QuitRequested);
        Assert.Empty(world.Log);
    }
}
