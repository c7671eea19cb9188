/*
 * Draws two quads that share one material and reads the recorded draws back in order. One quad
 * carries a property block, so the test can tell values taken from the block from those taken from
 * the material.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class RendererPropertyBlockTests
{
    [Fact]
    public void Renderers_draw_in_sorting_order_with_their_block_over_the_shared_material()
    {
        using var scene = new RenderingScene();
        var shader = scene.WriteShader("Test/Block", [], "");
        var shared = new Material(shader);
        shared.SetFloat(Shader.PropertyToID("_Tint"), 1f);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -5f);
        MeshRenderer Quad(string name, int order, Texture2D? texture)
        {
            var quad = new SceneObject(name);
            quad.AddComponent<MeshFilter>().sharedMesh = BuiltinMeshes.quad;
            var renderer = quad.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = shared;
            renderer.sortingOrder = order;
            if (texture is not null)
            {
                var block = new MaterialPropertyBlock();
                block.SetTexture(Shader.PropertyToID("_MainTex"), texture);
                renderer.SetPropertyBlock(block);
            }

            return renderer;
        }

        var white = Texture2D.whiteTexture;
        // The quad with order 5 is made before the one with -1, so creation order cannot produce
        // the expected result by chance.
        Quad("front", 5, white);
        Quad("back", -1, null);

        camera.Render();

        var draws = scene.Device.commands.OfType<RecordedDraw>().ToArray();
        Assert.Equal(2, draws.Length);
        Assert.Same(shared, draws[0].material);
        Assert.Same(white, draws[1].Value("_MainTex")!.Value.Texture);
        // The block sets no _Tint, so the material's 1 must still show through.
        Assert.Equal(1f, draws[1].Value("_Tint")!.Value.Float);
        // The block's texture applies to the draw alone and is not written into the shared
        // material.
        Assert.Null(shared.GetTexture(Shader.PropertyToID("_MainTex")));
    }
}
