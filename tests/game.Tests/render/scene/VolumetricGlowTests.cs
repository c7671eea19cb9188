/*
 * Tests the two volumetric glow components through the meshes and materials they produce. A
 * dynamic glow owns its mesh, object and material, while static glows each fill a slot of one
 * batched mesh held in static members. Enabling a glow builds its geometry, scene steps carry
 * later changes over, and disabling it releases what it held. The last test renders cameras and
 * reads back the inverse view-projection matrix that is set on the glow material before drawing.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;
using Trn.Prismo;

namespace Game.Tests.Render.Scene;

public sealed class VolumetricGlowTests
{
    private static readonly int InnerColor = Shader.PropertyToID("_InnerColor");
    private static readonly int InverseViewProjection = Shader.PropertyToID("ENGINE_MATRIX_I_VP");

    [Fact]
    public void A_glow_scaled_2_1_4_at_the_origin_builds_its_rectangle_and_rim_directions()
    {
        using var scene = new ShippedScene();
        // The scale is set in the callback, before the object is activated, so the first mesh is
        // already built with it.
        var glow = scene.Add<DynamicVolumetricGlow>(g => g.transform.localScale = new Vector3(2f, 1f, 4f));

        var mesh = glow.glowMesh!;
        // The mesh is a 4 by 4 grid of vertices centred on the object. Scale 2 by 4 gives half
        // sizes 1 and 2, so the corners 0 and 15 lie at (-1, 0, -2) and (1, 0, 2).
        Assert.Equal(new Vector3(-1f, 0f, -2f), mesh.vertices[0]);
        Assert.Equal(new Vector3(1f, 0f, 2f), mesh.vertices[15]);
        // The lengths of the rim directions are 100 times the scale: 2 gives 200 along x and 4
        // gives 400 along z.
        Assert.Equal(new Vector4(-200f, 0f, 0f, 1f), mesh.tangents[0]);
        Assert.Equal(new Vector3(0f, 0f, 400f), mesh.normals[0]);
        // The normal (0, 1, 0) travels in the texture sets, with the plane flag.
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), mesh.GetUVs(0)[7]);
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), mesh.GetUVs(1)[7]);
        // A 4 by 4 grid has 9 cells of two triangles each: 9 * 6 = 54 indices.
        Assert.Equal(54, mesh.triangles.Length);
        Assert.Equal(Vector3.Zero, mesh.bounds.center);
        // The half sizes (1, 0, 2) grow by 1 on every axis, which leaves room for the glow around
        // the flat rectangle.
        Assert.Equal(new Vector3(2f, 1f, 3f), mesh.bounds.extents);
        // Vertex 5 is an inner one (second row, second column) and has no rim direction, unlike
        // corner 0.
        Assert.Equal(Vector4.Zero, mesh.tangents[5]);
        // In a dynamic glow the vertex colours only tell inner vertices (green) from rim vertices
        // (red); the glow colours themselves go to the material.
        Assert.Equal(new Color(0f, 1f, 0f, 1f), mesh.colors[5]);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), mesh.colors[0]);
        Assert.True(glow.glowMeshMaterial!.IsKeywordEnabled("DYNAMIC_COLORS_ON"));
        Assert.Equal("Object [Trn.Ost.DynamicVolumetricGlow]", glow.glowMeshSceneObject!.name);
    }

    [Fact]
    public void A_negative_glow_size_is_stored_as_0()
    {
        using var scene = new ShippedScene();
        var glow = scene.Add<StaticVolumetricGlow>();

        glow.glowSize = -3f;

        Assert.Equal(0f, glow.glowSize);
    }

    [Fact]
    public void A_dynamic_glow_sends_a_changed_colour_and_rewrites_its_mesh_only_when_its_transform_moved()
    {
        using var scene = new ShippedScene();
        var glow = scene.Add<DynamicVolumetricGlow>();
        // One step lets the new glow settle, so the version read next changes only through what
        // the test does.
        scene.Step();
        var version = glow.glowMesh!.contentVersion;

        glow.innerColor = Color.red;
        scene.Step();

        Assert.Equal(Color.red, glow.glowMeshMaterial!.GetColor(InnerColor));
        // A colour change reaches the material alone; an unchanged content version shows that the
        // mesh was not written again.
        Assert.Equal(version, glow.glowMesh.contentVersion);

        glow.transform.position = new Vector3(3f, 0f, 0f);
        scene.Step();

        Assert.NotEqual(version, glow.glowMesh.contentVersion);
        // The vertices are in world space: with unit scale the corner lies half a unit from the
        // centre, so x is 3 - 0.5 = 2.5.
        Assert.Equal(new Vector3(2.5f, 0f, -0.5f), glow.glowMesh.vertices[0]);

        // The object is fetched while the glow is still enabled, because disabling tears down what
        // the glow drew with.
        var drawing = glow.glowMeshSceneObject!;
        glow.enabled = false;
        Assert.True(drawing.IsDestroyed);
        Assert.Null(glow.glowMesh);
    }

    [Fact]
    public void Static_glows_share_one_mesh_reuse_the_last_freed_slot_and_the_last_one_takes_the_shared_object_with_it()
    {
        using var scene = new ShippedScene();
        var glows = Enumerable.Range(0, 3).Select(i => scene.Add<StaticVolumetricGlow>(g => g.transform.position = new Vector3(i * 5f, 0f, 0f))).ToList();
        glows[1].enabled = false;
        var fourth = scene.Add<StaticVolumetricGlow>(g => (g.innerColor, g.transform.position) = (Color.red, new Vector3(0f, 0f, 9f)));

        // The three glows take slots 0, 1 and 2. Disabling the second sets its index to -1 and
        // frees slot 1, which the fourth then takes instead of a slot 3. The numbers hold only if
        // no other static glow is alive at the start.
        Assert.Equal([0, -1, 2, 1], glows.Append(fourth).Select(g => g.index));
        var mesh = StaticVolumetricGlow.batchedMesh!;
        Assert.Equal(3 * 54, mesh.triangles.Length);
        Assert.Equal(3 * 16, mesh.vertexCount);
        // Slot 1 starts at vertex 1 * 16 = 16, and the fourth glow's corner is (0 - 0.5, 0, 9 -
        // 0.5).
        Assert.Equal(new Vector3(-0.5f, 0f, 8.5f), mesh.vertices[16]);
        // A static glow writes its real colours into the vertices, as the shared material cannot
        // hold one per glow: vertex 5 of the slot is an inner one and carries innerColor.
        Assert.Equal(Color.red, mesh.colors[16 + 5]);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), mesh.colors[16]);

        var shared = StaticVolumetricGlow.batchedSceneObject!;
        foreach (var glow in glows.Append(fourth))
        {
            glow.enabled = false;
        }

        Assert.True(shared.IsDestroyed);
        Assert.Null(StaticVolumetricGlow.batchedSceneObject);

        // After the teardown a new glow starts over at slot 0, with a fresh shared object and a
        // mesh of one glow.
        var again = scene.Add<StaticVolumetricGlow>();
        Assert.Equal(0, again.index);
        Assert.False(StaticVolumetricGlow.batchedSceneObject!.IsDestroyed);
        Assert.Equal(54, StaticVolumetricGlow.batchedMesh!.triangles.Length);
    }

    [Fact]
    public void The_helper_computes_the_inverse_view_projection_once_per_camera_and_frame()
    {
        using var scene = new ShippedScene();
        var glow = scene.Add<DynamicVolumetricGlow>();
        var first = scene.Add<Camera>("First");
        first.transform.position = new Vector3(0f, 0f, -10f);
        var second = scene.Add<Camera>("Second");
        second.transform.position = new Vector3(0f, 5f, -10f);
        var material = glow.glowMeshMaterial!;

        first.Render();
        var seen = material.GetMatrix(InverseViewProjection);
        Matrix4x4.Invert(first.projectionMatrix, out var unproject);
        // With column vectors, the inverse of projection * view is cameraToWorld *
        // inverse(projection), in that order.
        Assert.Equal(first.cameraToWorldMatrix * unproject, seen);

        // Moved within the frame, the same camera keeps the matrix it had; another camera gets its own.
        first.transform.position = new Vector3(0f, 0f, -20f);
        first.Render();
        Assert.Equal(seen, material.GetMatrix(InverseViewProjection));
        second.Render();
        Assert.NotEqual(seen, material.GetMatrix(InverseViewProjection));

        // A new frame ends the reuse, so the next render picks up the camera's position at z =
        // -20.
        scene.Step();
        first.Render();
        // Multiplying by the projection cancels its inverse and leaves cameraToWorld.
        // Vector3.Transform uses row vectors, hence the transpose; the origin then maps to the
        // camera's position.
        Assert.Equal(-20f, Vector3.Transform(Vector3.Zero, Matrix4x4.Transpose(material.GetMatrix(InverseViewProjection) * first.projectionMatrix)).Z, 4);

        // A camera whose replacement shader draws no glow (a shadow map's) leaves the matrix alone.
        var before = material.GetMatrix(InverseViewProjection);
        second.SetReplacementShader(scene.Runtime.Rendering.shaders.Find(ShadowLight.SHADOW_MAP_SHADER_PLAIN)!, ShadowLight.SHADOW_MAP_SHADER_REPLACEMENT_TAG);
        // The second camera has not rendered in this frame yet, so a glow drawn here would have
        // replaced the matrix.
        second.Render();
        Assert.Equal(before, material.GetMatrix(InverseViewProjection));
    }
}
