/*
 * Compares UI effects with stored pictures: gradients, a skinned ribbon, masked particles and a
 * button made of several images. A test loads a prepared layout, brings it to a fixed state and
 * then takes the picture. Animation, random numbers and fades are pinned first, since otherwise
 * the picture would change with frame times.
 */
using System.Numerics;
using Platform.Engine;
using Trn.PackagesEx.UIControls;
using Trn.UI;

namespace Desktop.Tests.Ui.Root.Effects;

[Collection(WindowCollection.Name)]
public sealed class EffectsScreensTests
{
    [WindowFact]
    public void Panels_and_two_line_texts_take_vertical_and_horizontal_gradients()
    {
        using var screen = new ScreenSession();

        screen.Show("ui/effects/GradientEffects");

        screen.AssertLooksLike("effects_gradients");
    }

    [WindowFact]
    public void The_skinned_ribbon_bends_with_the_bones_its_clip_turns()
    {
        using var screen = new ScreenSession();
        var ribbon = screen.Show("ui/effects/SkinnedStrip").GetComponentInChildren<ImageSkin>()!;
        // The bones must exist before the clip plays, since the clip moves the ribbon by turning
        // them.
        ImageSkin.CreateBoneHierarchy(ribbon);
        var clip = AnimationClipDocument.Load(screen.Runtime, "ui/effects/StripBend");
        var animation = ribbon.sceneObject.AddComponent<Animation>();
        animation.AddClip(clip, clip.name);
        animation.Play(clip.name);
        // Held at the end of the swing, so every frame shows the same pose.
        var state = animation[clip.name]!;
        (state.time, state.speed) = (0f, 0f);

        screen.AssertLooksLike("effects_skinned_strip");
    }

    [WindowFact]
    public void Particles_of_a_playing_system_are_clipped_by_their_rect_mask()
    {
        using var screen = new ScreenSession();
        var sparks = screen.Show("ui/effects/CanvasParticles").GetComponentInChildren<ParticleSystemToCanvas>()!;
        var system = sparks.particle!;
        // With the automatic seed off and a fixed one set, the simulation below yields the same
        // particles on every run.
        system.useAutoRandomSeed = false;
        system.randomSeed = 5;
        system.main.maxParticles = 200;
        system.main.startLifetime = new ParticleRange(1.2f, 2.2f);
        system.main.startSpeed = new ParticleRange(90f, 260f);
        system.main.startSize = new ParticleRange(14f, 34f);
        system.main.startColor = new Color(1f, 0.784f, 0.239f);
        system.main.gravityModifier = -4f;
        system.shape.shapeType = ParticleSystemShapeType.Circle;
        system.shape.radius = 40f;
        system.emission.rateOverTime = 70f;
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.color = new ParticleGradient((0f, Color.white), (0.6f, new Color(1f, 0.6f, 0.3f, 0.9f)), (1f, new Color(0.9f, 0.3f, 0.6f, 0f)));
        // Advances 1.6 seconds in one go. At 70 particles a second about 112 are born, below the
        // limit of 200, and those with the shortest life of 1.2 seconds have started to vanish, so
        // the picture holds several stages of the colour fade.
        system.Simulate(1.6f);
        // Playing on, frozen, so the picture does not depend on frame times.
        system.main.simulationSpeed = 0f;
        system.Play();

        screen.AssertLooksLike("effects_canvas_particles");
        // A simulation speed of zero freezes the particles but does not stop the system.
        Assert.True(system.isPlaying);
    }

    [WindowFact]
    public void A_pressed_button_of_three_images_tints_them_all()
    {
        using var screen = new ScreenSession();
        var buttons = screen.Show("ui/effects/CombinedButton").GetComponentsInChildren<Button>();
        // At once, so the picture does not depend on frame times.
        buttons[1].colors = buttons[1].colors with { fadeDuration = 0f };
        // Calls the handler directly and sends no release, so this button stays pressed for the
        // picture while the others keep their normal look.
        buttons[1].OnPointerDown(new PointerEventData(null) { button = PointerButton.Left });

        screen.AssertLooksLike("effects_combined_button");
        var combine = buttons[1].GetComponent<ButtonGraphicsCombine>()!;
        Assert.All(combine.images.OfType<Graphic>(), image => Assert.Equal(new Color(0.85f, 0.85f, 0.85f), image.tintColor));
        // Assert.All also passes on an empty sequence, so the count makes sure that three images
        // were really checked.
        Assert.Equal(3, combine.images.OfType<Graphic>().Count());
    }
}
