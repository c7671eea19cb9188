/*
 * Renders one fixed scene through different post effects and compares each result with a golden
 * picture. Every test follows the same path: Scene builds the camera, light and boxes, Manager
 * attaches the effect stack to that camera with the settings the test adds, and AssertLooksLike
 * captures frames and checks the log. Tests that need more, such as a glass ball, a moving box or
 * flares, add it before the capture. Since the scene is shared, changing a position or colour in
 * it alters all the golden pictures.
 */
using System.Numerics;
using Orn.Hlx;
using Platform.Engine;
using Trn.Prismo;

namespace Desktop.Tests.Render.Postprocess;

/// <summary>A small lit scene drawn through the post-processing stack.</summary>
[Collection(WindowCollection.Name)]
public sealed class PostProcessPictureTests
{
    [WindowFact]
    public void Bloom_glows_around_the_bright_ball_under_a_warm_grade_with_dark_corners()
    {
        using var screen = new ScreenSession();
        var camera = Scene(screen.Runtime);
        Manager(camera, owner =>
        {
            owner.AddComponent<BloomPostEffectSettings>().blackThreshold = 0.45f;
            owner.AddComponent<VignettingPostEffectSettings>().vignetteColor = new Color(0.35f, 0.3f, 0.45f);
            var grade = owner.AddComponent<ColorCorrectionPostEffectSettings>();
            // Red starts at 0.08 instead of 0, which warms the shadows, and blue ends at 0.85
            // instead of 1, which yellows the highlights.
            grade.red = AnimationCurve.Linear(0f, 0.08f, 1f, 1f);
            grade.blue = AnimationCurve.Linear(0f, 0f, 1f, 0.85f);
            // The curves were replaced after the component was added, so the ramp made from them
            // is marked as out of date.
            grade._ColorCorrectionRampDirty = true;
        });

        AssertLooksLike(screen, "postprocess_bloom_vignette_grade");
    }

    [WindowFact]
    public void Depth_of_field_keeps_the_middle_row_sharp_and_blurs_the_near_and_far_ones()
    {
        using var screen = new ScreenSession();
        var camera = Scene(screen.Runtime);
        Manager(camera, owner =>
        {
            // The camera stands at z = -4 and the rows at z = 2, 9 and 16, so they lie about 6, 13
            // and 20 away. Focus at 13 therefore falls on the middle row, with the other two
            // towards the near and far limits of 5 and 22.
            var dof = owner.AddComponent<DepthOfFieldPostEffectSettings>();
            (dof.focusDistance, dof.nearPlane, dof.farPlane, dof.blurSpread) = (13f, 5f, 22f, 2f);
        }, captureDepth: true);

        AssertLooksLike(screen, "postprocess_depth_of_field");
    }

    [WindowFact]
    public void A_glass_ball_on_the_distortion_layer_bends_the_boxes_behind_it()
    {
        const int distortionLayer = 9;
        using var screen = new ScreenSession();
        var camera = Scene(screen.Runtime);
        // The camera leaves out layer 9 and the distortion settings below select just that layer,
        // so the ball is not drawn as an ordinary object. Both masks must keep using the same
        // constant.
        camera.cullingMask = ~(1 << distortionLayer);
        var ball = new SceneObject(screen.Runtime, "Glass") { layer = distortionLayer }.AddComponent<MeshRenderer>();
        ball.sceneObject.AddComponent<MeshFilter>().sharedMesh = BuiltinMeshes.Get(PrimitiveType.Sphere);
        ball.sharedMaterial = new Material(Shader.Find("Prismo/Distortion Object")!);
        ball.transform.position = new Vector3(-1.6f, 1.2f, 4f);
        ball.transform.localScale = new Vector3(2.2f);
        Manager(camera, owner =>
        {
            var distortion = owner.AddComponent<DistortionPostEffectSettings>();
            (distortion.distortLayerMask, distortion.resolution, distortion.distortionFactor) = (1 << distortionLayer,
                DistortionPostEffectSettings.DistortionResolution.Half, 0.06f);
        });

        AssertLooksLike(screen, "postprocess_distortion");
    }

    [WindowFact]
    public void A_box_crossing_the_view_is_smeared_along_its_motion()
    {
        using var screen = new ScreenSession();
        var camera = Scene(screen.Runtime);
        var box = new SceneObject(screen.Runtime, "Runner").AddComponent<PrimitiveRenderer>();
        box.color = new Color(0.95f, 0.95f, 1f);
        box.transform.position = new Vector3(-6f, 1.5f, 5f);
        box.sceneObject.AddComponent<MotionBlurPostEffectCaptureVelocityHelper>();
        // At 0.35 a frame the box covers about 4.2 units in the 12 captured frames, from x = -6 to
        // roughly -1.8, so it is in view and still moving when the picture is taken.
        box.sceneObject.AddComponent<Mover>().step = new Vector3(0.35f, 0f, 0f);
        Manager(camera, owner => owner.AddComponent<MotionBlurPostEffectSettings>().blurScale = 1.5f, captureDepth: true);

        AssertLooksLike(screen, "postprocess_motion_blur", frames: 12);
    }

    [WindowFact]
    public void Flares_shine_over_the_lit_scene_and_the_one_behind_the_tall_box_is_hidden()
    {
        using var screen = new ScreenSession();
        var camera = Scene(screen.Runtime);
        // This box hides the right-hand lantern: the line from the camera at (0, 3, -4) to the
        // flare at (2.5, 1.5, 8) meets the box's front at about x = 1.96, y = 1.83, inside its
        // width of 1.9 to 3.1 and height of 0 to 3.
        Primitive(screen.Runtime, PrimitiveType.Cube, new Vector3(2.5f, 1.5f, 6f), new Vector3(1.2f, 3f, 1.2f), new Color(0.55f, 0.5f, 0.6f));
        Manager(camera, owner => owner.AddComponent<BloomPostEffectSettings>().blackThreshold = 0.6f, captureDepth: true);
        camera.sceneObject.AddComponent<FlareRenderer>();
        var atlas = (FlareAtlasTexture)screen.Runtime.DataAssets.Shared("flares/lensFlares", typeof(FlareAtlasTexture))!;
        // Both lanterns use this same array and tint and mirror each other in x, so the box in
        // front is what makes them differ.
        FlareSetup.SingleFlareData[] lantern =
        [
            new() { chunkIndex = 0, quadWidth = 1.1f, quadHeight = 1.1f },
            new() { chunkIndex = 1, quadWidth = 1.8f, quadHeight = 1.8f, rotation = 15f },
            new() { chunkIndex = 6, quadWidth = 2.6f, quadHeight = 0.7f },
        ];
        Flare(screen.Runtime, atlas, new Vector3(-2.5f, 1.5f, 8f), new Color(1f, 0.8f, 0.45f), lantern);
        Flare(screen.Runtime, atlas, new Vector3(2.5f, 1.5f, 8f), new Color(1f, 0.8f, 0.45f), lantern);
        Flare(screen.Runtime, atlas, new Vector3(-1f, 5.5f, 20f), new Color(0.6f, 0.85f, 1f),
        [
            new() { chunkIndex = 3, quadWidth = 2.4f, quadHeight = 2.4f },
            new() { chunkIndex = 4, quadWidth = 2f, quadHeight = 2f },
        ]);

        AssertLooksLike(screen, "postprocess_flares");
    }

    [WindowFact]
    public void The_colour_debug_view_shows_the_picture_with_one_thumbnail_per_pass()
    {
        using var screen = new ScreenSession();
        var camera = Scene(screen.Runtime);
        var manager = Manager(camera, owner => owner.AddComponent<BloomPostEffectSettings>().blackThreshold = 0.3f);
        manager.debugOutput = PostProcessProgram.DebugOutput.Color;

        AssertLooksLike(screen, "postprocess_debug_thumbnails");
    }

    // The manager notes its configuration once; nothing else may be logged.
    private static void AssertLooksLike(ScreenSession screen, string golden, int frames = 3)
    {
        GoldenImage.AssertMatches(screen.Window.Capture(frames), golden);
        // Read after the capture, so that whatever the drawn frames logged is included. An empty
        // log passes too; a repeated configuration message is also accepted, but any other line
        // fails the test.
        Assert.All(screen.Window.Log, static line => Assert.Equal("Log: " + PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }

    /// <summary>
    /// Puts the effect settings on an object of their own, beside the configuration, and the
    /// manager on the camera's object. The caller's action runs before the manager exists, so the
    /// configuration is complete by then.
    /// </summary>
    private static PostProcessManager Manager(Camera camera, Action<SceneObject> settings, bool captureDepth = false)
    {
        var owner = new SceneObject(camera.Runtime, "Effects");
        var configuration = owner.AddComponent<PostProcessConfiguration>();
        settings(owner);
        // The camera's object is off while the manager is added and filled in, so the manager
        // first becomes active with its shader, configuration and depth flag in place.
        camera.sceneObject.SetActive(false);
        var manager = camera.sceneObject.AddComponent<PostProcessManager>();
        manager.composeShader = Shader.Find("Prismo/Post Effect/Compose");
        manager.defaultConfiguration = configuration;
        manager.captureDepth = captureDepth;
        camera.sceneObject.SetActive(true);
        return manager;
    }

    // Three rows of boxes going away over a floor, a white ball in the middle row, under a low sun.
    private static Camera Scene(Runtime runtime)
    {
        runtime.Rendering.settings.ambientLight = new Color(0.3f, 0.32f, 0.36f);
        var camera = new SceneObject(runtime, "Camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.35f, 0.5f, 0.7f);
        camera.farClipPlane = 60f;
        camera.transform.position = new Vector3(0f, 3f, -4f);
        // A pitch of 0.25 radians, about 14 degrees, tips the view down towards the floor.
        camera.transform.rotation = Quaternion.CreateFromYawPitchRoll(0f, 0.25f, 0f);
        var sun = new SceneObject(runtime, "Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.intensity = 1.1f;
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.8f, 0f);
        Primitive(runtime, PrimitiveType.Plane, new Vector3(0f, 0f, 10f), new Vector3(3f, 1f, 3f), new Color(0.35f, 0.55f, 0.3f));
        Color[] colours = [new(0.9f, 0.3f, 0.25f), new(0.95f, 0.75f, 0.2f), new(0.25f, 0.45f, 0.9f)];
        for (var row = 0; row < 3; row++)
        {
            for (var column = -2; column <= 2; column++)
            {
                // Rows stand at z = 2, 9 and 16. The depth of field distances and the flare
                // positions are chosen against these numbers.
                var z = 2f + row * 7f;
                Primitive(runtime, PrimitiveType.Cube, new Vector3(column * 1.8f, 0.5f, z), Vector3.One, colours[row]);
            }
        }

        // Pure white and above the middle row, the ball is the brightest thing in the scene and so
        // the one that stands out over a bloom threshold.
        Primitive(runtime, PrimitiveType.Sphere, new Vector3(0f, 2.2f, 9f), new Vector3(1.4f), new Color(1f, 1f, 1f));
        return camera;
    }

    private static void Primitive(Runtime runtime, PrimitiveType type, Vector3 position, Vector3 scale, Color colour)
    {
        var renderer = new SceneObject(runtime, type.ToString()).AddComponent<PrimitiveRenderer>();
        renderer.primitive = type;
        renderer.color = colour;
        renderer.transform.position = position;
        renderer.transform.localScale = scale;
    }

    private static void Flare(Runtime runtime, FlareAtlasTexture atlas, Vector3 position, Color tint, FlareSetup.SingleFlareData[] items)
    {
        var owner = new SceneObject(runtime, "Flare");
        // Kept inactive until the atlas, items and tint are set, so the flare never starts up half
        // filled in.
        owner.SetActive(false);
        owner.transform.position = position;
        var setup = owner.AddComponent<FlareSetup>();
        (setup.atlas, setup.items, setup.dynamicData.tint) = (atlas, items, tint);
        owner.SetActive(true);
    }

    /// <summary>Moves its object by a step every frame.</summary>
    private sealed class Mover : Behaviour
    {
        public Vector3 step;

        /// <summary>
        /// Moves by frame and not by elapsed time, so the box's place depends on the number of
        /// frames drawn and not on the machine's speed.
        /// </summary>
        protected override void Update() => transform.position += step;
    }
}
