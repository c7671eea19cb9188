/*
 * Checks the mesh that ParticleSystemGraphic builds from the ParticleSystem on the same UI
 * element. Each test turns off automatic play, steps once, emits by hand and steps again, so that
 * the mesh is rebuilt before its vertices are read.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Engine.Tests.ui;

namespace Platform.Engine.Tests.Particles;

public class ParticleSystemGraphicTests
{
    [Fact]
    public void Every_live_particle_becomes_a_quad_of_its_size_and_colour_and_the_mesh_empties_after_the_last_died()
    {
        using var ui = new UiScene();
        var element = ui.Element("sparks", new Vector2(100f, 100f));
        var system = element.sceneObject.AddComponent<ParticleSystem>();
        system.main.playOnAwake = false;
        system.main.startLifetime = 0.5f;
        system.main.startSize = 20f;
        system.main.startSpeed = 0f;
        system.main.startColor = new Color(1f, 0.5f, 0f, 1f);
        // With no shape and no speed the particles stay at the element's origin, so the corners
        // depend on size alone: 20 / 2 = 10 each way.
        system.shape.enabled = false;
        var graphic = element.sceneObject.AddComponent<ParticleSystemGraphic>();
        graphic.color = new Color(1f, 1f, 1f, 0.5f);
        ui.Step();

        system.Emit(3);
        ui.Step();

        Assert.Equal(12, graphic.mesh.currentVertCount);
        var vertex = graphic.mesh.vertices[0];
        Assert.Equal(new Vector3(-10f, -10f, 0f), vertex.position);
        // Particle colour times graphic colour: alpha is 1 × 0.5.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), vertex.color);
        // At 1/60 s a frame the 0.5 s lifetime lasts 30 frames, so 31 more outlive it.
        ui.Step(31);
        Assert.Equal(0, system.particleCount);
        Assert.Equal(0, graphic.mesh.currentVertCount);
    }

    [Fact]
    public void World_particles_are_placed_in_the_elements_units_and_turned_by_their_rotation()
    {
        using var ui = new UiScene();
        var element = ui.Element("sparks", new Vector2(100f, 100f), new Vector2(50f, 0f));
        var system = element.sceneObject.AddComponent<ParticleSystem>();
        system.main.playOnAwake = false;
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.main.startSpeed = 0f;
        system.main.startSize = 10f;
        system.main.startRotation = 90f;
        system.shape.enabled = false;
        var graphic = element.sceneObject.AddComponent<ParticleSystemGraphic>();
        ui.Step();
        system.Emit(1);
        var particles = new Particle[1];
        system.GetParticles(particles);
        // World particles hold world positions; the graphic has to bring this one back to (20, 0,
        // 0) in the element.
        particles[0].position = element.TransformPoint(new Vector3(20f, 0f, 0f));
        system.SetParticles(particles, 1);

        ui.Step();

        var first = graphic.mesh.vertices[0].position;
        // The first corner lies at (-5, -5) from the centre, and the 90° turn takes it clockwise
        // to (-5, 5), giving (15, 5).
        Assert.Equal(20f - 5f, first.X, 3);
        Assert.Equal(5f, first.Y, 3);
    }
}
