/*
 * Checks that a UI graphic can hand the canvas a mesh of its own and have it drawn like any other
 * element. Two private Graphic subclasses fill a mesh in UpdateGeometry and pass it to
 * SetCanvasMesh; the tests put them on a canvas, capture a frame and compare it. One mesh tests
 * draw order and clipping against a golden image, the other tests size, with pixels taken from its
 * first and last quads.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class CanvasMeshTests
{
    [WindowFact]
    public void A_graphics_own_mesh_draws_in_its_place_in_the_order_and_clipped_by_its_rect_mask()
    {
        using var session = new WindowSession(160, 120);
        var canvas = SceneObject.CreateUI(session.Runtime, "canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        Fill(canvas.transform, "background", new Color(0.1f, 0.1f, 0.2f), Vector2.Zero, Vector2.One);
        var mask = SceneObject.CreateUI(session.Runtime, "mask", canvas.transform);
        mask.AddComponent<RectMask2D>();
        mask.rectTransform!.sizeDelta = new Vector2(100f, 60f);
        // Sized like the mask, 100 by 60, while its mesh reaches 90 to either side and 70 up, so
        // missing clipping would show at once.
        var fan = SceneObject.CreateUI(session.Runtime, "fan", mask.transform);
        fan.rectTransform!.sizeDelta = new Vector2(100f, 60f);
        fan.AddComponent<MeshGraphic>();
        // Drawn after the mesh: covers its right part.
        Fill(mask.transform, "cover", new Color(0.9f, 0.9f, 0.9f), new Vector2(0.75f, 0f), Vector2.One);

        GoldenImage.AssertMatches(session.Capture(), "canvas_mesh_masked");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_mesh_with_more_vertices_than_one_draw_indexes_still_draws_whole()
    {
        using var session = new WindowSession(160, 120);
        var canvas = SceneObject.CreateUI(session.Runtime, "canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var many = SceneObject.CreateUI(session.Runtime, "many", canvas.transform);
        many.rectTransform!.sizeDelta = new Vector2(160f, 120f);
        many.AddComponent<ManyQuadsGraphic>();

        var frame = session.Capture();

        // The left point is covered by the first quad and the right one by the last, so both ends
        // of the mesh must have been drawn.
        Assert.Equal(Color.red, frame.GetPixel(20, 60));
        Assert.Equal(Color.green, frame.GetPixel(140, 60));
        Assert.Empty(session.Log);
    }

    /// <summary>
    /// Covers a fraction of the parent: with a zero sizeDelta the rectangle is exactly the area
    /// between the anchors. The cover, from 0.75 to 1 of the 100-wide mask, is 25 wide.
    /// </summary>
    private static void Fill(Transform parent, string name, Color color, Vector2 anchorMin, Vector2 anchorMax)
    {
        var image = SceneObject.CreateUI(parent.Runtime, name, parent).AddComponent<Image>();
        image.color = color;
        image.rectTransform.anchorMin = anchorMin;
        image.rectTransform.anchorMax = anchorMax;
        image.rectTransform.sizeDelta = Vector2.Zero;
    }

    /// <summary>Three coloured triangles reaching well outside the element, handed to the canvas as a mesh.</summary>
    private sealed class MeshGraphic : Graphic
    {
        private readonly Mesh _mesh = new("fan");

        protected override void UpdateGeometry()
        {
            _mesh.SetVertices([new(0f, 0f, 0f), new(-90f, -50f, 0f), new(-90f, 50f, 0f), new(0f, 70f, 0f), new(90f, 50f, 0f), new(90f, -50f, 0f)]);
            _mesh.SetColors([new(255, 200, 60, 255), new(255, 80, 40, 255), new(255, 80, 40, 255), new(60, 200, 255, 255), new(60, 255, 120, 255), new(60, 255, 120, 255)]);
            // Vertex 0 is the centre all three share. Nothing joins vertices 3 and 4, so the upper
            // right stays open and shows the background.
            _mesh.SetTriangles([0, 1, 2, 0, 2, 3, 0, 4, 5], 0, calculateBounds: true);
            SetCanvasMesh(_mesh);
        }
    }

    /// <summary>
    /// 20000 quads: the first fills the left half red, the last the right half green, those between have no area.
    /// </summary>
    private sealed class ManyQuadsGraphic : Graphic
    {
        /// <summary>
        /// Four vertices each make 80000, more than the 65536 that a 16-bit index can tell apart.
        /// </summary>
        private const int Quads = 20000;

        private readonly Mesh _mesh = new("many quads");

        protected override void UpdateGeometry()
        {
            var positions = new Vector3[Quads * 4];
            var colors = new Color32[Quads * 4];
            var triangles = new int[Quads * 6];
            for (var q = 0; q < Quads; q++)
            {
                // Coordinates are relative to the element's centre: the 160 by 120 element runs
                // from -80 to 80 and from -60 to 60.
                var (left, color) = q == 0 ? (-80f, new Color32(255, 0, 0, 255)) : (0f, new Color32(0, 255, 0, 255));
                // A width of 0 puts the left and right corners together, so the quads in between
                // use up vertices without covering a pixel.
                var width = q is 0 or Quads - 1 ? 80f : 0f;
                positions[q * 4] = new Vector3(left, -60f, 0f);
                positions[q * 4 + 1] = new Vector3(left, 60f, 0f);
                positions[q * 4 + 2] = new Vector3(left + width, 60f, 0f);
                positions[q * 4 + 3] = new Vector3(left + width, -60f, 0f);
                for (var corner = 0; corner < 4; corner++)
                {
                    colors[q * 4 + corner] = color;
                }

                int[] quad = [0, 1, 2, 0, 2, 3];
                for (var i = 0; i < 6; i++)
                {
                    // Moves the quad's pattern on to its own four vertices: for q = 2 the indices
                    // are 8, 9, 10, 8, 10, 11.
                    triangles[q * 6 + i] = q * 4 + quad[i];
                }
            }

            _mesh.SetVertices(positions);
            _mesh.SetColors(colors);
            _mesh.SetTriangles(triangles, 0, calculateBounds: true);
            // Handed over only once vertices, colours and triangles are all in place.
            SetCanvasMesh(_mesh);
        }
    }
}
