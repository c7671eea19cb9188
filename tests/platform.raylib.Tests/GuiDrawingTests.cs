/*
 * Draws one immediate-mode GUI layout in a window and compares the whole frame with the stored
 * picture "gui_layout". GuiScene issues the calls from OnGUI, and its flag tells the test that
 * they ran.
 */
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class GuiDrawingTests
{
    [WindowFact]
    public void The_immediate_mode_gui_draws_boxes_areas_and_buttons_with_their_style_backgrounds_and_centred_text()
    {
        using var session = new WindowSession();
        var gui = new SceneObject(session.Runtime, "gui").AddComponent<GuiScene>();

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "gui_layout");
        Assert.True(gui.drawn);
        Assert.Empty(session.Log);
    }

    private sealed class GuiScene : Behaviour
    {
        public bool drawn;

        protected override void OnGUI()
        {
            // A single black pixel serves as the background and is stretched over the whole box.
            var backdrop = new GUIStyle { normal = { background = Texture2D.FromPixels("black", 1, 1, [0, 0, 0, 255]) }, alignment = TextAnchor.UpperCenter, padding = 12 };
            GUI.Box(new Rect(0, 0, 320, 240), "Box title", backdrop);
            GUILayout.BeginArea(new Rect(40, 50, 240, 170), GUI.skin.box);
            GUILayout.BeginVertical(GUILayout.ExpandHeight(true));
            // The three buttons cover the height rules: a fixed 40, the default, and one that
            // takes what is left of the area.
            GUILayout.Button("Fixed", GUILayout.Height(40));
            GUILayout.Button("Expanding");
            GUILayout.Button("Fills the rest", GUILayout.ExpandHeight(true));
            GUILayout.EndVertical();
            GUILayout.EndArea();
            // Set last, so it stays false if a GUI call above throws.
            drawn = true;
        }
    }
}
