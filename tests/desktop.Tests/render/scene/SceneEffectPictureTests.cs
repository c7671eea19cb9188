/*
 * Draws fog, glows, blob shadows and shadow-mapped light over small scenes built in code, and
 * compares each result with a stored picture. A test opens a ScreenSession, calls Camera, which
 * also adds the sun, then places primitives with Ground, Block or Primitive, sets up the effect
 * under test and ends in AssertLooksLike. Positions, colours and ranges are all part of the
 * expected picture, so changing a helper changes the pictures of the tests that use it. Components
 * that need their settings at start-up are configured on an inactive object, which is switched on
 * afterwards.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;
using Trn.Prismo;

namespace Desktop.Tests.Render.Scene;

/// <summary>The scene effects drawn by the game's own shaders from the packaged content, each over a small lit scene.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneEffectPictureTests
{
    /// <summary>
    /// Serves both as the camera's clear colour and as the fog colour, so that fully fogged objects
    /// merge with the background.
    /// </summary>
    private static readonly Color Sky = new(0.612f, 0.765f, 0.902f);

    [WindowFact]
    public void Gradient_fog_fades_a_row_of_objects_into_the_sky_with_distance_and_less_so_with_height()
    {
        using var screen = new ScreenSession();
        var runtime = screen.Runtime;
        Camera(runtime, new Vector3(-6f, 2.5f, -6f), new Vector3(0f, 1f, 16f), 40f);
        Ground(runtime, "forest");
        for (var i = 0; i < 8; i++)
        {
            // Even steps give a fire cube and odd ones a water sphere, 5 units apart from z 0 to
            // 35. Seen from the camera at (-6, 2.5, -6), the row runs from about 8.7 to 41.5 units
            // away, which spans the fog range of 8 to 40 set below.
            Primitive(runtime, i % 2 == 0 ? PrimitiveType.Cube : PrimitiveType.Sphere, new Vector3(0f, 0.6f, i * 5f), Vector3.One * 1.2f, i % 2 == 0 ? "fire" : "water");
            // The tall columns beside the row reach higher into the vertical fog range, which
            // makes the weaker fog at height visible.
            Primitive(runtime, PrimitiveType.Cylinder, new Vector3(3f, 3f, i * 5f), new Vector3(0.5f, 3f, 0.5f), "stone");
        }

        var fog = new SceneObject(runtime, "Fog").AddComponent<FogShaderSettings>();
        (fog.mode, fog.fogColor, fog.rangeStart, fog.rangeEnd, fog.vRangeStart, fog.vRangeEnd) = (FogShaderSettings.Mode.LinearGradient, Sky, 8f, 40f, 0f, 9f);
        fog.gradient = runtime.Resources.Load<Texture2D>("textures/battle/fog_gradient");

        screen.AssertLooksLike("scene_fog_gradient");
    }

    [WindowFact]
    public void Dynamic_and_static_glows_halo_their_rectangles_flat_on_the_ground_and_facing_the_camera()
    {
        using var screen = new ScreenSession();
        var runtime = screen.Runtime;
        Camera(runtime, new Vector3(0f, 6f, -8f), new Vector3(0f, 0f, 3f), 50f);
        Ground(runtime, "dark");
        var gate = new SceneObject(runtime, "Gate");
        // The small lift of 0.02 keeps the flat glow from sharing a plane with the ground, where
        // the two would flicker into each other.
        gate.transform.SetPositionAndRotation(new Vector3(0f, 0.02f, 5f), Quaternion.Identity);
        gate.transform.localScale = new Vector3(6f, 1f, 1f);
        var dynamic = gate.AddComponent<DynamicVolumetricGlow>();
        (dynamic.innerColor, dynamic.outerColor, dynamic.glowSize) = (new Color(0.61f, 0.32f, 0.88f, 0.8f), new Color(0.61f, 0.32f, 0.88f, 0f), 1.2f);
        for (var i = 0; i < 3; i++)
        {
            var flame = new SceneObject(runtime, "Flame" + i);
            // A quarter turn back about X points the local Y axis along -Z, towards the camera's
            // side, and the local Z axis upwards. The glow's rectangle, flat on the gate,
            // therefore stands upright here, and the scale below makes it 0.4 wide and 0.6 high.
            flame.transform.SetPositionAndRotation(new Vector3(-4f + i * 4f, 1.2f, 1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
            flame.transform.localScale = new Vector3(0.4f, 1f, 0.6f);
            var glow = flame.AddComponent<StaticVolumetricGlow>();
            (glow.innerColor, glow.outerColor, glow.glowSize, glow.restrictToGlowPlane) = (new Color(1f, 0.78f, 0.39f, 0.95f), new Color(1f, 0.5f, 0.2f, 0f), 0.5f, false);
            Primitive(runtime, PrimitiveType.Cylinder, new Vector3(-4f + i * 4f, 0.5f, 1f), new Vector3(0.2f, 0.5f, 0.2f), "wood");
        }

        screen.AssertLooksLike("scene_glows");
    }

    [WindowFact]
    public void Blob_shadows_lie_under_floating_casters_on_a_step_and_a_ramp_fading_with_height()
    {
        using var screen = new ScreenSession();
        var runtime = screen.Runtime;
        Camera(runtime, new Vector3(0f, 7f, -7f), new Vector3(0f, 0f, 2f), 50f);
        const int groundLayer = 3;
        // The block is 1 high and centred at -0.5, so its upper face lies at height 0. The step
        // below tops out at 0.8, and the ramp is tilted by 0.45 radians, about 26 degrees.
        Block(runtime, new Vector3(0f, -0.5f, 3f), new Vector3(14f, 1f, 10f), Quaternion.Identity, "forest", groundLayer);
        Block(runtime, new Vector3(-3f, 0.4f, 3f), new Vector3(3f, 0.8f, 3f), Quaternion.Identity, "sand", groundLayer);
        Block(runtime, new Vector3(3.2f, 0.5f, 3f), new Vector3(3.5f, 0.2f, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f), "stone", groundLayer);
        var manager = new SceneObject(runtime, "Blobs");
        // The mask, ray length and texture have to be in place before the manager first becomes
        // active, and the casters are added after that.
        manager.SetActive(false);
        var blobs = manager.AddComponent<ShadowBlobManager>();
        (blobs.groundLayerMask, blobs.followSlope, blobs.maxRaycastDistance) = (1 << groundLayer, true, 6f);
        blobs.shadowBlobTexture = runtime.Resources.Load<Texture2D>("pictures/blobs/blob");
        manager.SetActive(true);
        // The balls hang at different heights over their surfaces: 0.8 above the step, about 2
        // above the ramp, and 1 and 4 above the flat ground. All four lie within the ray length of
        // 6, so every ball can find ground below it.
        foreach (var (position, size) in new[] { (new Vector3(-3f, 1.6f, 3f), 0.7f), (new Vector3(3.2f, 2.6f, 3f), 0.8f), (new Vector3(0f, 1f, 1f), 0.6f), (new Vector3(0f, 4f, 5f), 0.9f) })
        {
            var ball = Primitive(runtime, PrimitiveType.Sphere, position, Vector3.One * size * 1.2f, "water");
            blobs.AddCaster(new BallCaster(ball.transform, size));
        }

        screen.AssertLooksLike("scene_blob_shadows");
    }

    /// <summary>
    /// Hard and soft edges are compared for the plain technique, and the depth technique is drawn
    /// with hard edges. Each row names its own picture, so a new row needs a new one.
    /// </summary>
    [WindowTheory]
    [InlineData(ShadowLight.ShadowMapTechnique.Plain, ShadowLight.Shadows.Hard, "scene_shadows_hard")]
    [InlineData(ShadowLight.ShadowMapTechnique.Plain, ShadowLight.Shadows.Soft, "scene_shadows_soft")]
    [InlineData(ShadowLight.ShadowMapTechnique.Depth, ShadowLight.Shadows.Hard, "scene_shadows_depth")]
    public void A_shadow_light_casts_the_boxes_shadows_on_the_plane_and_on_each_other(ShadowLight.ShadowMapTechnique technique, ShadowLight.Shadows softness,
        string golden)
    {
        using var screen = new ScreenSession();
        var runtime = screen.Runtime;
        Camera(runtime, new Vector3(0f, 7f, -8f), new Vector3(0f, 0f, 2f), 50f);
        const int groundLayer = 3;
        var ground = Primitive(runtime, PrimitiveType.Plane, new Vector3(0f, 0f, 3f), new Vector3(2f, 1f, 1.4f), "sand");
        // The plane gets a layer of its own so that the light's culling mask below can leave it
        // out, while the boxes stay on layer 0.
        ground.sceneObject.layer = groundLayer;
        Block(runtime, new Vector3(-2.5f, 1f, 2f), new Vector3(1.2f, 2f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f), "stone", 0);
        Block(runtime, new Vector3(0.5f, 0.4f, 1f), new Vector3(0.8f, 0.8f, 0.8f), Quaternion.Identity, "fire", 0);
        Block(runtime, new Vector3(-0.6f, 2.2f, 3.5f), new Vector3(2.4f, 0.2f, 1.2f), Quaternion.Identity, "plank", 0);
        Primitive(runtime, PrimitiveType.Cylinder, new Vector3(-0.6f, 1f, 3.5f), new Vector3(0.3f, 1f, 0.3f), "wood");
        Primitive(runtime, PrimitiveType.Sphere, new Vector3(2.8f, 1.5f, 3f), Vector3.One * 1.2f, "water");
        // Camera has added the one light in this scene. Single throws if a second one is ever
        // added, rather than picking either.
        var sun = runtime.Scene.FindObjectsOfType<Light>().Single().sceneObject;
        // The sun is switched off while the tracker and the shadow light are added and filled in,
        // so neither becomes active with default settings. The tracker is on the object before the
        // light that goes with it.
        sun.SetActive(false);
        var tracker = sun.AddComponent<ShadowTrackerPointOfInterest>();
        (tracker.pointOfInterest, tracker.boundsMin, tracker.boundsMax) = (ground.transform, new Vector3(-5f, -0.5f, -4f), new Vector3(5f, 3.5f, 4f));
        var light = sun.AddComponent<ShadowLight>();
        (light.shadowMapTechnique, light.shadows, light.shadowMapSize, light.cullingMask) = (technique, softness, ShadowLight.ShadowMapSize._512, ~(1 << groundLayer));
        (light.shadowColor, light.shadowStrength) = (new Color(0.42f, 0.47f, 0.62f), 0.85f);
        sun.SetActive(true);

        screen.AssertLooksLike(golden);
    }

    /// <summary>
    /// A cube with a layer and a box collider. The collider is what the blob shadows' downward rays
    /// can hit; plain primitives are made without one.
    /// </summary>
    private static void Block(Runtime runtime, Vector3 position, Vector3 size, Quaternion rotation, string material, int layer)
    {
        var block = Primitive(runtime, PrimitiveType.Cube, position, size, material);
        block.transform.rotation = rotation;
        block.sceneObject.layer = layer;
        block.sceneObject.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Besides the camera this adds the scene's directional sun, so calling it twice would give two
    /// lights. The position and target must differ, or the direction between them cannot be
    /// normalized.
    /// </summary>
    private static Camera Camera(Runtime runtime, Vector3 position, Vector3 target, float fieldOfView)
    {
        var camera = new SceneObject(runtime, "Camera").AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor, camera.fieldOfView) = (CameraClearFlags.SolidColor, Sky, fieldOfView);
        var forward = Vector3.Normalize(target - position);
        camera.transform.SetPositionAndRotation(position, LookRotation(forward));
        var sun = new SceneObject(runtime, "Sun").AddComponent<Light>();
        (sun.type, sun.color, sun.intensity) = (LightType.Directional, new Color(1f, 0.957f, 0.878f), 0.9f);
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(-0.52f, 0.96f, 0f);
        return camera;
    }

    /// <summary>
    /// Turns a unit direction into yaw about Y and pitch about X, without roll. The pitch is
    /// negated because a positive turn about X tips +Z downwards: (0, -0.6, 0.8) gives yaw 0 and
    /// pitch of about 0.64, looking down. For a direction straight up or down, Atan2 of two zeros
    /// gives yaw 0.
    /// </summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var pitch = -MathF.Asin(forward.Y);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    private static void Ground(Runtime runtime, string material) =>
        Primitive(runtime, PrimitiveType.Plane, new Vector3(0f, 0f, 15f), new Vector3(4f, 1f, 5f), material);

    /// <summary>
    /// The material is a name below materials/battle, and the object is named after its shape.
    /// Rotation is left at its default, which is why Block sets it afterwards.
    /// </summary>
    private static PrimitiveRenderer Primitive(Runtime runtime, PrimitiveType type, Vector3 position, Vector3 scale, string material)
    {
        var renderer = new SceneObject(runtime, type.ToString()).AddComponent<PrimitiveRenderer>();
        renderer.primitive = type;
        renderer.sharedMaterial = runtime.Resources.Load<Material>("materials/battle/" + material);
        (renderer.transform.position, renderer.transform.localScale) = (position, scale);
        return renderer;
    }

    /// <summary>
    /// Reads the ball's position at the time of each call, so the blob would follow a moving ball.
    /// The reported size is the given one, while the drawn sphere is scaled by a further 1.2.
    /// </summary>
    private sealed class BallCaster(Transform ball, float size) : IShadowBlobCaster
    {
        public float GetShadowBlobMaxDistance() => 10f;

        public void GetShadowBlobPositionAndSize(out Vector3 position, out float blobSize) => (position, blobSize) = (ball.position, size);
    }
}
