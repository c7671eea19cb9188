/*
 * Checks how graphics build their meshes, tints, inherited alpha, materials and world matrices,
 * and when the canvases rebuild them. Each test sets up a UiScene, changes something and usually
 * steps, because meshes, matrices and alphas are brought up to date in a step; then it reads the
 * result from the graphic or from the counters in Runtime.Canvases. Two small components, Shift
 * and Glow, stand in the mesh and material paths to show that modifiers take part.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui;

public class GraphicTests
{
    [Fact]
    public void A_graphic_builds_a_quad_over_its_rectangle_that_mesh_modifiers_rewrite()
    {
        using var ui = new UiScene();
        var box = ui.Box("box", new Vector2(100f, 50f));
        box.color = Color.red;
        ui.Step();
        // Positions are relative to the pivot in the middle, so 100 x 50 gives -50 to 50 and -25
        // to 25. The corners run clockwise from the lower left, and the two triangles share the
        // diagonal from 0 to 2.
        Assert.Equal([new Vector3(-50f, -25f, 0f), new Vector3(-50f, 25f, 0f), new Vector3(50f, 25f, 0f), new Vector3(50f, -25f, 0f)],
            box.mesh.vertices.ToArray().Select(v => v.position));
        Assert.Equal([0, 1, 2, 2, 3, 0], box.mesh.indices.ToArray());
        Assert.All(box.mesh.vertices.ToArray(), v => Assert.Equal(Color.red, v.color));
        // The quad's own origin lands on the centre of the 800 x 600 screen.
        Assert.Equal(new Vector3(400f, 300f, 0f), Vector3.Transform(Vector3.Zero, box.worldMatrix));

        var shift = box.sceneObject.AddComponent<Shift>();
        ui.Step();
        Assert.Equal(-40f, box.mesh.vertices[0].position.X);

        // Turning the effect off must itself cause a rebuild, and one that starts from the plain
        // quad: the corner returns to -50 instead of keeping the shift.
        shift.enabled = false;
        ui.Step();
        Assert.Equal(-50f, box.mesh.vertices[0].position.X);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.25f)]
    public void A_cross_fade_moves_the_tint_over_its_time_scaled_or_not_keeping_the_alpha_unless_asked(bool ignoreTimeScale, float halfway)
    {
        using var ui = new UiScene();
        var box = ui.Box("box", new Vector2(10f, 10f));
        ui.Runtime.Time.timeScale = 0.5f;
        ui.Step();

        box.CrossFadeColor(new Color(0f, 0f, 0f, 0f), 0.2f, ignoreTimeScale, useAlpha: false);
        // Six steps are 0.1 s at 1/60 s each: half of the 0.2 s fade in unscaled time, but a
        // quarter at time scale 0.5. The 30 further steps bring the total to 0.6 s, or 0.3 s
        // scaled, past the end either way.
        ui.Step(6);
        var between = box.tintColor;
        ui.Step(30);

        Assert.Equal(1f - halfway, between.r, 3);
        // The target's alpha is 0, but with useAlpha false the tint keeps its alpha of 1.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), box.tintColor);
        Assert.All(box.mesh.vertices.ToArray(), v => Assert.Equal(new Color(0f, 0f, 0f, 1f), v.color));
        // A duration of zero applies at once; no step comes between this call and the check.
        box.CrossFadeColor(Color.white, 0f, true, true);
        Assert.Equal(Color.white, box.tintColor);
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_rebuilds_no_graphic_and_no_layout()
    {
        using var ui = new UiScene();
        var group = ui.Element("row", new Vector2(300f, 50f)).sceneObject.AddComponent<HorizontalLayoutGroup>();
        for (var i = 0; i < 5; i++)
        {
            ui.Box($"cell {i}", new Vector2(20f, 20f), parent: group.transform);
        }

        // The first steps do the initial building, so the counts taken next are a settled
        // baseline.
        ui.Step(2);
        var (graphics, layouts) = (ui.Runtime.Canvases.graphicRebuildCount, ui.Runtime.Canvases.layoutRebuildCount);
        ui.Step(3);
        Assert.Equal((graphics, layouts), (ui.Runtime.Canvases.graphicRebuildCount, ui.Runtime.Canvases.layoutRebuildCount));

        group.rectTransform.anchoredPosition = new Vector2(10f, 0f);
        ui.Step();
        // Moving the row rebuilds its five boxes but no layout, since its size and its children's
        // sizes stay the same. The row has no graphic of its own to count.
        Assert.Equal((graphics + 5, layouts), (ui.Runtime.Canvases.graphicRebuildCount, ui.Runtime.Canvases.layoutRebuildCount));
    }

    [Fact]
    public void A_world_space_canvas_moved_by_a_plain_transform_above_it_places_its_graphics_there_in_the_next_frame()
    {
        using var ui = new UiScene();
        var holder = new SceneObject(ui.Runtime, "guide");
        var world = SceneObject.CreateUI(ui.Runtime, "world canvas", holder.transform);
        world.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        world.rectTransform!.sizeDelta = new Vector2(100f, 100f);
        var ring = SceneObject.CreateUI(ui.Runtime, "ring", world.transform).AddComponent<Box>();
        ring.rectTransform.sizeDelta = new Vector2(20f, 20f);
        ui.Step();
        Assert.Equal(Vector3.Zero, Vector3.Transform(Vector3.Zero, ring.worldMatrix));
        var version = ui.Runtime.Canvases.version;

        // Only the plain object above the canvas moves. No property of the canvas or the ring is
        // set, so the step has to notice the change through the hierarchy.
        holder.transform.position = new Vector3(3f, 0f, 7f);
        ui.Step();

        Assert.Equal(new Vector3(3f, 0f, 7f), Vector3.Transform(Vector3.Zero, ring.worldMatrix));
        Assert.True(ui.Runtime.Canvases.version > version, "a moved world canvas counts as a change of the canvases");
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_hierarchy_until_a_group_ignores_its_parents()
    {
        using var ui = new UiScene();
        var outer = ui.Box("outer", new Vector2(200f, 200f));
        outer.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var middle = ui.Box("middle", new Vector2(100f, 100f), parent: outer.transform);
        var middleGroup = middle.sceneObject.AddComponent<CanvasGroup>();
        middleGroup.alpha = 0.5f;
        var inner = ui.Box("inner", new Vector2(50f, 50f), parent: middle.transform);
        ui.Step();
        // Middle gets 0.5 x 0.5 = 0.25, and inner, having no group of its own, takes the same
        // value.
        Assert.Equal([0.5f, 0.25f, 0.25f], new[] { outer, middle, inner }.Select(g => g.inheritedAlpha));
        Assert.True(CanvasGroup.AllowsInteraction(inner.transform));

        middleGroup.ignoreParentGroups = true;
        middleGroup.interactable = false;
        ui.Step();
        // Middle now drops outer's factor and is back at 0.5, which inner follows; outer is
        // unaffected.
        Assert.Equal([0.5f, 0.5f, 0.5f], new[] { outer, middle, inner }.Select(g => g.inheritedAlpha));
        Assert.False(CanvasGroup.AllowsInteraction(inner.transform));
    }

    [Fact]
    public void Material_modifiers_replace_the_material_a_graphic_draws_with()
    {
        using var ui = new UiScene();
        var box = ui.Box("box", new Vector2(10f, 10f));
        Assert.Same(Graphic.defaultGraphicMaterial, box.materialForRendering);

        box.sceneObject.AddComponent<Glow>();
        // The modifier shows without a step, while the graphic's own material below remains the
        // shared default.
        Assert.True(box.materialForRendering.IsKeywordEnabled("GLOW"));
        Assert.Same(Graphic.defaultGraphicMaterial, box.material);
    }

    [Fact]
    public void A_cloned_graphic_has_a_mesh_of_its_own()
    {
        using var ui = new UiScene();
        var box = ui.Box("box", new Vector2(10f, 10f));
        ui.Step();
        var clone = EngineObject.Instantiate(box, ui.CanvasObject.transform);
        clone.rectTransform.sizeDelta = new Vector2(30f, 30f);
        ui.Step();

        // Widths of 10 and 30 put the left edges at -5 and -15; with a shared mesh both graphics
        // would show the same edge.
        Assert.Equal(-5f, box.mesh.vertices[0].position.X);
        Assert.Equal(-15f, clone.mesh.vertices[0].position.X);
    }

    public sealed class Shift : BaseMeshEffect
    {
        public override void ModifyMesh(VertexHelper vertices)
        {
            var vertex = default(UIVertex);
            for (var i = 0; i < vertices.currentVertCount; i++)
            {
                // The loop changes a local copy of the vertex, so it has to be written back with
                // SetUIVertex to reach the mesh.
                vertices.PopulateUIVertex(ref vertex, i);
                vertex.position += new Vector3(10f, 0f, 0f);
                vertices.SetUIVertex(vertex, i);
            }
        }
    }

    public sealed class Glow : Behaviour, IMaterialModifier
    {
        public Material GetModifiedMaterial(Material baseMaterial)
        {
            // Cloning keeps the keyword off the material passed in, which here is the default one
            // that other graphics share.
            var material = baseMaterial.Clone();
            material.EnableKeyword("GLOW");
            return material;
        }
    }
}
