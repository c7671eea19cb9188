/*
 * Gives a quad with one sub-mesh three materials, renders it once and reads the recorded draws
 * back, to check how surplus materials are drawn and that editing the renderer's own materials
 * leaves the shared ones alone.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class RendererMaterialsTests
{
    [Fact]
    public void Materials_beyond_the_sub_meshes_draw_the_last_sub_mesh_again_and_materials_are_the_renderers_own_copies()
    {
        using var scene = new RenderingScene();
        var shader = scene.WriteShader("Test/Layers", [], "");
        Material[] shared = [new(shader) { name = "body" }, new(shader) { name = "outline" }, new(shader) { name = "flash" }];
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -5f);
        var quad = new SceneObject("quad");
        quad.AddComponent<MeshFilter>().sharedMesh = BuiltinMeshes.quad;
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = shared;

        // Reading materials before rendering switches the draws to the renderer's copies, hence
        // the (Instance) names below.
        var own = renderer.materials;
        own[1].color = Color.red;
        camera.Render();

        var draws = scene.Device.commands.OfType<RecordedDraw>().ToArray();
        Assert.Equal(["body (Instance)", "outline (Instance)", "flash (Instance)"], draws.Select(d => d.material.name));
        // The quad has only sub-mesh 0, so materials 1 and 2 fall back to it.
        Assert.All(draws, draw => Assert.Equal(0, draw.subMesh));
        Assert.Same(own[1], renderer.materials[1]);
        Assert.Equal(Color.white, shared[1].color);
    }
}
