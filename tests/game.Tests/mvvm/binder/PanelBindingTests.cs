/*
 * Runs a whole view model through a view made from a template. The constructor writes the
 * templates, sets the format provider and sound factory, creates the view under the canvas and
 * steps once. The tests then change reactive properties or play the pointer, and read the scene
 * objects, the model or the sound log. Find and TextAt resolve paths below the view's root.
 */
using System.Globalization;
using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

/// <summary>A view model bound to a template from the content, stepped frame by frame and played through the pointer.</summary>
public sealed class PanelBindingTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly PanelViewModel _model = new();
    private readonly RecordingSounds _sounds = new();
    private readonly ISceneObjectView _view;

    public PanelBindingTests()
    {
        // Fixes the group separator, so that 1234 gives "1,234" whatever the culture of the
        // machine.
        _scene.Binder.formatProvider = CultureInfo.InvariantCulture;
        // The templates have to be in the content, and the sound factory set, before CreateChild
        // makes and binds the view.
        _scene.Content.Write("Panel.template", ViewTemplates.Panel);
        _scene.Content.Write("Row.template", ViewTemplates.Row);
        _scene.Binder.uiSoundFactory = _sounds;
        _view = _scene.Binder.CreateChild(_model, _scene.Canvas.transform);
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A path that isn't found fails at the caller, as the null is only suppressed here.
    /// </summary>
    private Transform Find(string path) => _view.sceneObject.transform.Find(path)!;

    private string TextAt(string path) => Find(path).sceneObject.GetComponent<Text>()!.text;

    [Fact]
    public void The_view_model_drives_active_flags_canvas_groups_interactivity_and_texts()
    {
        var group = _view.sceneObject.GetComponent<CanvasGroup>()!;
        var close = Find("Close").sceneObject.GetComponent<Button>()!;
        Assert.Equal("Panel", _view.sceneObject.name);
        Assert.False(Find("Badge").sceneObject.activeSelf);
        Assert.Equal((1f, true), (group.alpha, group.interactable));
        Assert.Equal("Heroes", TextAt("Title"));
        Assert.Equal("1,234 and 1234", TextAt("Count"));
        Assert.True(close.interactable);

        _model.badge.Value = true;
        _model.open.Value = false;
        // A null title must show as an empty string and not keep "Heroes".
        _model.title.Value = null;
        _model.count.Value = 7;

        Assert.True(Find("Badge").sceneObject.activeSelf);
        Assert.Equal((0f, false), (group.alpha, group.interactable));
        Assert.Equal(("", "7 and 7"), (TextAt("Title"), TextAt("Count")));
        // The button is off because its interactivity is bound to the inverse of badge, which
        // became true above; canClose is still true.
        Assert.False(close.interactable);
    }

    [Fact]
    public void A_click_executes_the_command_with_its_sounds_and_can_execute_drives_the_button()
    {
        // Has to lie on the Close button as the template lays it out on the 800 by 600 screen.
        var at = new Vector2(400, 200);

        _scene.Pointer.MoveTo(at);
        _scene.Pointer.Press();
        // The press sound plays on pointer down, before the release that completes the click.
        Assert.Equal(["create press", "create release", "play press"], _sounds.Log);
        _scene.Pointer.Release();
        Assert.Equal(1, _model.closes);
        Assert.Equal("play release", _sounds.Log[^1]);

        _model.canClose.Value = false;
        Assert.False(Find("Close").sceneObject.GetComponent<Button>()!.interactable);
        // With canClose false the button is not interactable, so the same click leaves the count
        // at 1.
        _scene.Pointer.Click(at);
        Assert.Equal(1, _model.closes);

        _view.Dispose();
        // Disposing the view also disposes the sounds its button binding made, press first.
        Assert.Equal(["dispose press", "dispose release"], _sounds.Log[^2..]);
    }

    [Fact]
    public void Child_views_follow_a_stream_of_A_null_and_B_and_a_delayed_destruction_delays_the_destroy()
    {
        var children = Find("Children");
        var subview = Find("Subview").sceneObject;

        // One property feeds two bindings: a new Row made under Children, and the Subview object
        // already in the panel.
        _model.child.Value = new RowViewModel("A");
        var a = children.GetChild(0).sceneObject;
        Assert.Equal(("Row", "A"), (a.name, a.transform.Find("Label")!.sceneObject.GetComponent<Text>()!.text));
        Assert.Equal((true, "A"), (subview.activeSelf, TextAt("Subview/Label")));

        _model.child.Value = null;
        // One frame after the null the subview is already hidden, but the fabricated row is still
        // alive, because its destruction is delayed.
        _scene.Step();
        Assert.False(subview.activeSelf);
        Assert.False(a.IsDestroyed);
        // Forty more frames, about 0.67 s, are enough to outlast the delay.
        _scene.Step(40);
        Assert.True(a.IsDestroyed);

        _model.child.Value = new RowViewModel("B");
        Assert.Equal((true, "B"), (subview.activeSelf, TextAt("Subview/Label")));
        // Takes the last child, so the check doesn't depend on what else is under Children.
        Assert.Equal("B", children.GetChild(children.childCount - 1).Find("Label")!.sceneObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Disposing_the_view_ends_its_bindings_and_destroys_it_once()
    {
        _view.Dispose();
        // A second Dispose must do no harm, and the title change after it must not fail on the
        // view's ended bindings.
        _view.Dispose();
        _model.title.Value = "After";
        _scene.Step();

        Assert.True(_view.sceneObject.IsDestroyed);
    }
}
