/*
 * Draws a particle system through the canvas and compares the frame with a stored golden image.
 * The picture can only match if it is the same on each run, so the seed is fixed, automatic
 * playing is off and the system is advanced by hand to one moment before the capture. WhiteDisc
 * supplies the sprite, whose white leaves the colours to the particles.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class ParticleCanvasTests
{
    [WindowFact]
    public void Particles_of_a_fixed_seed_draw_on_a_canvas_as_sprite_quads_in_their_colours()
    {
        using var session = new WindowSession(160, 120);
        var canvas = SceneObject.CreateUI(session.Runtime, "canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var background = SceneObject.CreateUI(session.Runtime, "background", canvas.transform).AddComponent<Image>();
        background.color = new Color(0.1f, 0.1f, 0.2f);
        // Anchors at the corners with no extra size stretch the background over the whole canvas.
        background.rectTransform.anchorMin = Vector2.Zero;
        background.rectTransform.anchorMax = Vector2.One;
        background.rectTransform.sizeDelta = Vector2.Zero;

        var element = SceneObject.CreateUI(session.Runtime, "sparks", canvas.transform);
        element.rectTransform!.sizeDelta = new Vector2(120f, 100f);
        var system = element.AddComponent<ParticleSystem>();
        system.useAutoRandomSeed = false;
        system.randomSeed = 11;
        system.main.playOnAwake = false;
        system.main.startLifetime = 2f;
        system.main.startSpeed = new ParticleRange(15f, 45f);
        system.main.startSize = new ParticleRange(6f, 14f);
        system.main.startRotation = new ParticleRange(0f, 90f);
        system.main.startColor = new Color(1f, 0.6f, 0.1f);
        system.shape.shapeType = ParticleSystemShapeType.Circle;
        system.shape.radius = 10f;
        system.emission.rateOverTime = 30f;
        // The burst gives 12 particles at once and the rate about 24 more over 0.8 seconds.
        system.emission.bursts.Add(new ParticleSystemBurst(0f, 12));
        system.colorOverLifetime.enabled = true;
        // The oldest particle is 0.8 of 2 seconds old at capture, 0.4 along the gradient, so its
        // alpha factor is still about 0.6.
        system.colorOverLifetime.color = new ParticleGradient((0f, Color.white), (1f, new Color(1f, 0.2f, 0.2f, 0f)));
        var graphic = element.AddComponent<ParticleSystemGraphic>();
        graphic.sprite = WhiteDisc();
        // Comes after all settings, since the particles are born with the values in force during
        // this call.
        system.Simulate(0.8f);

        GoldenImage.AssertMatches(session.Capture(), "particles");
        Assert.Empty(session.Log);
    }

    /// <summary>A 16-pixel white disc with a soft edge, so each quad shows its particle's colour.</summary>
    private static Sprite WhiteDisc()
    {
        const int Size = 16;
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                // Measured from pixel centres: at (8, 8) the distance is 0.7 and alpha clamps to
                // 1; at (0, 8) it is about 7.52, giving 0.48 or byte 123; at the corner it is
                // 10.6, giving 0.
                var alpha = Math.Clamp(Size / 2f - distance, 0f, 1f);
                var i = (y * Size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (255, 255, 255, (byte)(alpha * 255));
            }
        }

        var texture = Texture2D.FromPixels("disc", Size, Size, rgba);
        return Sprite.Create(texture, new Rect(0, 0, Size, Size), new Vector2(0.5f));
    }
}
