/*
 * Checks how FlareRenderer batches flares. An enabled FlareSetup is registered with the renderer,
 * which groups flares by atlas and gives each atlas one mesh and one draw. A lookup texture,
 * coordsTexture, has a column per flare, with its position in row 0 and its tint in row 1, and the
 * mesh vertices only point into it. The tests set up flares with the helpers at the end, render
 * through Record, and then inspect the recorded commands, the lookup and the meshes.
 */
using System.Numerics;
using Game.Tests.Render.Postprocess;
using Orn.Hlx;
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Flares;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because flares go
/// through the static FlareRegistry.
/// </summary>
[Collection(PostProcessScene.Collection)]
public sealed class FlareRendererTests
{
    /// <summary>
    /// Chunk 5 of a four by four atlas, with unequal sides and a quarter turn, so that swapped axes
    /// or a missed rotation change the vertices.
    /// </summary>
    private static readonly FlareSetup.SingleFlareData Quad = new() { chunkIndex = 5, quadWidth = 2f, quadHeight = 1f, rotation = 90f };

    [Fact]
    public void Each_atlas_draws_once_into_the_camera_image_with_the_camera_s_matrices_its_depth_and_its_place_in_the_lookup()
    {
        using var scene = new PostProcessScene();
        scene.Camera.farClipPlane = 250f;
        var renderer = Renderer(scene, captureDepth: true);
        var manager = renderer.GetComponent<PostProcessManager>()!;
        var (first, second) = (Atlas(), Atlas());
        // The atlases alternate on purpose: creation order and column order then differ.
        var flares = new[] { Flare(scene, first, 1f), Flare(scene, first, 2f), Flare(scene, second, 3f), Flare(scene, first, 4f), Flare(scene, second, 5f) };

        var commands = Record(scene);

        var draws = commands.OfType<RecordedDraw>().Where(static d => d.variant.shader.name == "Orn/Flare").ToList();
        Assert.Equal(2, draws.Count);
        // The first atlas holds three flares, so the second one's columns start at 3 in a lookup
        // 32 wide.
        Assert.Equal([0f, 3f / 32f], draws.Select(static d => d.Value("_UVConstOffset")!.Value.Vector.X));
        Assert.All(draws, draw =>
        {
            // A tenth of the far clip plane of 250 set above.
            Assert.Equal(25f, draw.Value("_FalloffDistanceFactor")!.Value.Float);
            Assert.Equal(scene.Camera.worldToCameraMatrix, draw.Value("_ViewMatrix")!.Value.Matrix);
            Assert.Equal(scene.Camera.projectionMatrix, draw.Value("_ProjectionMatrix")!.Value.Matrix);
            Assert.Same(manager.TargetDepthTexture, draw.Value("_CameraDepthTexture")!.Value.Texture);
        });
        // The last target bound before the first flare draw is the one that draw goes into.
        var target = commands.Take(commands.IndexOf(draws[0])).OfType<RecordedTarget>().Last();
        Assert.Same(manager.TargetTexture, target.color.texture);
        // The depth texture the flares sample is not bound for writing meanwhile, and no copy of it is made.
        Assert.NotSame(manager.TargetDepthTexture, target.depth.texture);
        Assert.Empty(commands.OfType<RecordedCopy>());
        // Columns follow the atlases: the second atlas's two flares sit in columns 3 and 4, tints in row 1.
        var lookup = renderer.coordsTexture!;
        Assert.Equal((32, 2), (lookup.width, lookup.height));
        Assert.Equal([1f, 2f, 4f, 3f, 5f], Enumerable.Range(0, 5).Select(g => lookup.GetPixel(g, 0).r));
        Assert.Equal(flares[2].dynamicData.tint, lookup.GetPixel(3, 1));
    }

    [Fact]
    public void An_atlas_mesh_has_a_turned_quad_per_item_with_its_chunk_and_both_lookup_rows()
    {
        using var scene = new PostProcessScene();
        var renderer = Renderer(scene);
        var atlas = Atlas();
        Flare(scene, atlas, 0f);
        Flare(scene, atlas, 1f, Quad, Quad);

        Record(scene);

        var mesh = renderer.GetAtlas(0).Mesh;
        // Three quads of four vertices: one for the first flare and two for the second.
        Assert.Equal(12, mesh.vertexCount);
        // Vertex 4 is the lower left corner of the second flare's first quad. Width and height act
        // as half extents, so it starts at (-2, -1), and a turn of 90 degrees takes it to (1, -2).
        // The flare's own position is not in the vertex; it comes from the lookup.
        AssertNear(new Vector3(1f, -2f, 0f), mesh.vertices[4]);
        AssertNear(new Vector3(-1f, -2f, 0f), mesh.vertices[5]);
        // The upper left corner of chunk 5, whose left edge is at 0.25 and top edge at 0.5.
        Assert.Equal(new Vector4(0.25f, 0.5f, 0f, 0f), mesh.GetUVs(0)[5]);
        // The second flare has column 1, sampled at its centre, 1.5 of 32. The centres of the two
        // rows lie at 0.25 for the position and 0.75 for the tint. Vertex 11 is in the flare's
        // other quad and shares the column.
        Assert.Equal(new Vector4(1.5f / 32f, 0.25f, 0f, 0f), mesh.GetUVs(1)[4]);
        Assert.Equal(new Vector4(1.5f / 32f, 0.75f, 0f, 0f), mesh.GetUVs(2)[11]);
        // Each quad has six indices, so the third starts at 12 and refers to vertices 8 to 11.
        Assert.Equal([8, 9, 10, 8, 10, 11], mesh.GetTriangles(0)[12..]);
    }

    [Fact]
    public void The_lookup_grows_by_32_columns_past_each_multiple_and_the_other_atlases_follow_the_new_width()
    {
        using var scene = new PostProcessScene();
        var renderer = Renderer(scene);
        var (first, second) = (Atlas(), Atlas());
        Flare(scene, first, 0f);
        // Thirty flares here and one in the first atlas make 31, the most that still fit a width
        // of 32.
        for (var i = 1; i < 31; i++)
        {
            Flare(scene, second, i);
        }

        Record(scene);
        Assert.Equal(32, renderer.coordsTexture!.width);
        // The 32nd flare already triggers the growth, although 32 columns would hold it.
        Flare(scene, second, 31f);
        Record(scene);

        Assert.Equal((64, 2), (renderer.coordsTexture.width, renderer.coordsTexture.height));
        // The first atlas gained no flare, but its coordinates are fractions of the width and must
        // be rebuilt; 0.5 of 32 would now point at column 1.
        Assert.Equal(0.5f / 64f, renderer.GetAtlas(0).Mesh.GetUVs(1)[0].X);
        Assert.Equal(31f, renderer.coordsTexture.GetPixel(31, 0).r);
    }

    [Fact]
    public void Removing_the_first_of_three_flares_moves_the_last_into_its_place_and_an_empty_atlas_goes_back_to_the_pools()
    {
        using var scene = new PostProcessScene();
        var renderer = Renderer(scene);
        var atlas = Atlas();
        var flares = new[] { Flare(scene, atlas, 1f), Flare(scene, atlas, 2f), Flare(scene, atlas, 3f) };
        Record(scene);

        flares[0].enabled = false;
        Record(scene);

        // Flare 3 fills the freed column 0 and flare 2 keeps column 1, so columns stay contiguous
        // but not in creation order.
        Assert.Equal([3f, 2f], Enumerable.Range(0, 2).Select(g => renderer.coordsTexture!.GetPixel(g, 0).r));
        Assert.Equal(8, renderer.GetAtlas(0).Mesh.vertexCount);
        // Held on to now, because the atlas is gone once its last flare is disabled.
        var (mesh, material) = (renderer.GetAtlas(0).Mesh, renderer.GetAtlas(0).Material);
        flares[1].enabled = false;
        flares[2].enabled = false;
        // The counts drop as soon as the flares are disabled, with no render in between.
        Assert.Equal((0, 0), (renderer.atlasCount, renderer.totalFlares));
        // The two are released differently: the material is destroyed, while the mesh is emptied
        // and handed to the next new atlas.
        Assert.True(material.IsDestroyed);
        Assert.Equal(0, mesh.vertexCount);
        Flare(scene, Atlas(), 4f);
        Assert.Same(mesh, renderer.GetAtlas(0).Mesh);
    }

    [Fact]
    public void Moving_a_flare_or_changing_its_tint_rebuilds_no_mesh()
    {
        using var scene = new PostProcessScene();
        var renderer = Renderer(scene);
        var flare = Flare(scene, Atlas(), 1f);
        Record(scene);
        var version = renderer.GetAtlas(0).Mesh.contentVersion;

        flare.transform.position = new Vector3(7f, 8f, 9f);
        flare.dynamicData.tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        Record(scene);

        // An unchanged version means the mesh was not written again; the new position and tint
        // reach the shader through the lookup alone.
        Assert.Equal(version, renderer.GetAtlas(0).Mesh.contentVersion);
        Assert.Equal(new Color(7f, 8f, 9f, 1f), renderer.coordsTexture!.GetPixel(0, 0));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), renderer.coordsTexture.GetPixel(0, 1));
    }

    [Fact]
    public void A_second_registration_is_ignored_by_the_registry_and_warned_about_by_a_renderer()
    {
        using var scene = new PostProcessScene();
        var renderer = Renderer(scene);
        var flare = Flare(scene, Atlas(), 1f);

        // Enabling the flare has registered it already. This repeat adds nothing to the log,
        // whereas the same repeat made directly on the renderer warns.
        FlareRegistry.RegisterFlare(flare);
        Assert.DoesNotContain(scene.Log, static l => !l.EndsWith(PostProcessManager.RESET_CONFIG_MESSAGE, StringComparison.Ordinal));
        renderer.RegisterFlare(flare);

        Assert.Equal(1, renderer.totalFlares);
        Assert.Equal($"Warning: Flare is already registered! (context: {flare.sceneObject})", scene.Log[^1]);
    }

    [Fact]
    public void A_renderer_without_a_manager_and_a_setup_without_an_atlas_disable_themselves()
    {
        using var scene = new PostProcessScene();
        var flare = Flare(scene, Atlas(), 1f);
        var renderer = new SceneObject(scene.Runtime, "Lonely").AddComponent<FlareRenderer>();
        var empty = new SceneObject(scene.Runtime, "Empty").AddComponent<FlareSetup>();

        Assert.False(renderer.enabled);
        // The flare existed before this renderer, yet a renderer that disables itself takes on
        // none.
        Assert.Equal(0, renderer.totalFlares);
        // The renderer was added before the empty setup, so its error is the second to last entry.
        Assert.Equal($"Error: Flare renderer requires PostProcessManager (context: {renderer.sceneObject})", scene.Log[^2]);
        Assert.False(empty.enabled);
        Assert.Equal($"Warning: Disabling this flare setup, as it has no atlas specified. (context: {empty})", scene.Log[^1]);
        Assert.True(flare.enabled);
    }

    /// <summary>
    /// The manager has to be there before the FlareRenderer is added, since a renderer that finds
    /// none disables itself.
    /// </summary>
    private static FlareRenderer Renderer(PostProcessScene scene, bool captureDepth = false)
    {
        scene.Manager(scene.Configuration(), manager => manager.captureDepth = captureDepth);
        return scene.Camera.sceneObject.AddComponent<FlareRenderer>();
    }

    private static FlareAtlasTexture Atlas() =>
        new() { texture = Texture2D.whiteTexture, splitType = FlareAtlasTexture.SplitType.FourByFour };

    // A flare at (x, 0, 10) with the items (one plain quad by default) and a tint of its own.
    private static FlareSetup Flare(PostProcessScene scene, FlareAtlasTexture atlas, float x, params FlareSetup.SingleFlareData[] items)
    {
        var owner = new SceneObject(scene.Runtime, "Flare" + x);
        // Kept inactive until it is configured; a setup enabled without an atlas would disable
        // itself.
        owner.SetActive(false);
        owner.transform.position = new Vector3(x, 0f, 10f);
        var setup = owner.AddComponent<FlareSetup>();
        setup.atlas = atlas;
        setup.items = items.Length > 0 ? items : [new FlareSetup.SingleFlareData { quadWidth = 1f, quadHeight = 1f }];
        setup.dynamicData.tint = new Color(x / 10f, 1f, 1f, 1f);
        owner.SetActive(true);
        return setup;
    }

    /// <summary>
    /// The returned list is a copy, so rendering again does not change commands already taken.
    /// </summary>
    private static List<RecordedCommand> Record(PostProcessScene scene)
    {
        scene.RenderAndRecord();
        return scene.Device.commands.ToList();
    }

    /// <summary>
    /// Sine and cosine of the turn are not exact, so positions are compared with a small tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");
}
