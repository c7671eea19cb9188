/*
 * Runs a CheckBox in an MvvmScene and checks that its state, its two optional content objects and
 * its toggled event agree. The state changes by three routes: a pointer click wired to Toggle in a
 * template, a direct call of Toggle, and the isChecked setter of ICheckBox, which raises no event.
 * Each test steps the scene before it acts.
 */
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class CheckBoxTests
{
    [Fact]
    public void A_button_of_the_template_toggles_the_check_box_it_names()
    {
        // The rect stretches over the whole canvas, so the click at (400, 300) lands on the box.
        // Only the checked content is named; the unchecked one stays unset.
        const string Template = """
            {"name": "Box", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
             "components": [{"type": "Image"}, {"type": "CheckBox", "fields": {"_checkedContent": "On"}},
                            {"type": "Button", "fields": {"onClick": {"calls": [{"target": "#CheckBox", "method": "Toggle"}]}}}],
             "children": [{"name": "On", "rect": {}}]}
            """;
        using var scene = new MvvmScene();
        var box = ObjectTemplate.Parse(Template, "Box").Instantiate(scene.Canvas.transform);
        var raised = new List<bool>();
        box.GetComponent<CheckBox>()!.toggled += raised.Add;
        scene.Step();

        scene.Pointer.Click(new System.Numerics.Vector2(400f, 300f));

        Assert.Equal([true], raised);
        Assert.True(box.transform.Find("On")!.sceneObject.activeSelf);
    }

    [Fact]
    public void Setting_the_state_shows_it_without_raising_toggled_and_Toggle_twice_raises_true_then_false()
    {
        using var scene = new MvvmScene();
        var box = new SceneObject(scene.Runtime, "Box").AddComponent<CheckBox>();
        var on = new SceneObject(scene.Runtime, "On");
        var off = new SceneObject(scene.Runtime, "Off");
        box._checkedContent = on;
        box._uncheckedContent = off;
        var raised = new List<bool>();
        box.toggled += raised.Add;
        scene.Step();
        Assert.False(on.activeSelf);
        Assert.True(off.activeSelf);

        ICheckBox face = box;
        face.isChecked = true;
        Assert.True(on.activeSelf);
        Assert.False(off.activeSelf);
        Assert.Empty(raised);
        // Back to unchecked without an event, so the two toggles below raise true and then false;
        // from the checked state they would raise them the other way round.
        face.isChecked = false;

        box.Toggle();
        Assert.True(on.activeSelf);
        box.Toggle();

        Assert.Equal([true, false], raised);
        Assert.False(on.activeSelf);
        Assert.True(off.activeSelf);
    }

    [Fact]
    public void Missing_content_is_skipped()
    {
        using var scene = new MvvmScene();
        // Neither content object is assigned, yet Toggle must still flip the state.
        var box = new SceneObject(scene.Runtime, "Box").AddComponent<CheckBox>();
        scene.Step();

        box.Toggle();

        Assert.True(((ICheckBox)box).isChecked);
    }
}
