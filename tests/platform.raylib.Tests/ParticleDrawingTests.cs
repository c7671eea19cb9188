/*
 * Checks particles drawn in the 3D world by ParticleSystemRenderer, first without a texture and
 * then with one. Both tests switch off automatic playing, the shape and the speed, so emitted
 * particles stay exactly at the system's position and single pixels can tell whether they were
 * drawn. Emit is called before the capture, because nothing else is asked to start the system.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class ParticleDrawingTests
{
    [WindowFact]
    public void Particles_draw_in_the_world_as_dots_facing_the_camera_where_they_are()
    {
        using var session = new WindowSession();
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.white;
        camera.transform.localPosition = new Vector3(0f, 0f, -6f);
        var system = new SceneObject(session.Runtime, "sparks").AddComponent<ParticleSystem>();
        // Off to the right, so the test sees whether particles follow the system's transform
        // rather than sit at the origin.
        system.transform.position = new Vector3(2f, 0f, 0f);
        system.main.playOnAwake = false;
        system.main.startSpeed = 0f;
        system.main.startSize = 1.5f;
        system.main.startColor = Color.red;
        system.shape.enabled = false;
        system.sceneObject.AddComponent<ParticleSystemRenderer>();
        system.Emit(5);

        var frame = session.Capture();

        // A sixth of the width right of the centre falls within the dots, which are 1.5 units wide
        // around x = 2.
        var onTheRight = frame.GetPixel(frame.Width / 2 + frame.Width / 6, frame.Height / 2);
        Assert.True(onTheRight.r > 0.9f && onTheRight.g < 0.3f, $"the dots' centre is {onTheRight}");
        // The left side must stay pure background, as no particle belongs there.
        Assert.Equal(Color.white, frame.GetPixel(frame.Width / 4, frame.Height / 2));
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_renderers_texture_is_drawn_on_its_particles_tinted_by_their_colour()
    {
        using var session = new WindowSession();
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.backgroundColor = Color.white;
        camera.transform.localPosition = new Vector3(0f, 0f, -6f);
        var system = new SceneObject(session.Runtime, "sparks").AddComponent<ParticleSystem>();
        system.main.playOnAwake = false;
        system.main.startSpeed = 0f;
        system.main.startSize = 2f;
        system.main.startColor = new Color(0f, 1f, 1f);
        system.shape.enabled = false;
        // Sixteen opaque blue pixels, four bytes each in red, green, blue, alpha order.
        var blue = Enumerable.Range(0, 4 * 4).SelectMany(_ => new byte[] { 0, 0, 255, 255 }).ToArray();
        system.sceneObject.AddComponent<ParticleSystemRenderer>().texture = Texture2D.FromPixels("blue", 4, 4, blue);
        system.Emit(1);

        var frame = session.Capture();

        var centre = frame.GetPixel(frame.Width / 2, frame.Height / 2);
        // Cyan (0, 1, 1) times blue (0, 0, 1) is (0, 0, 1). Without the texture the particle would
        // be cyan, and its green would fail the check.
        Assert.True(centre.b > 0.9f && centre.r < 0.1f && centre.g < 0.1f, $"the particle's centre is {centre}");
    }
}
