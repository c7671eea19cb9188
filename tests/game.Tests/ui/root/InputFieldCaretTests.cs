/*
 * Checks when the caret and selection images of an input field are active, using a field built by
 * hand on a test canvas. The constructor wires the text, caret and selection objects together and
 * steps a frame; the test then changes the focus, types a letter and reads both images through
 * Shown.
 */
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

public sealed class InputFieldCaretTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly InputField _field;
    private readonly InputFieldCaret _caret;

    public InputFieldCaretTests()
    {
        var box = Ui("Input");
        box.AddComponent<Image>();
        var text = Ui("Text").AddComponent<Text>();
        _field = box.AddComponent<InputField>();
        _field.textComponent = text;
        _caret = box.AddComponent<InputFieldCaret>();
        (_caret.field, _caret.text) = (_field, text);
        _caret.caret = Ui("Caret").AddComponent<Image>();
        _caret.selection = Ui("Selection").AddComponent<Image>();
        _field.text = "Mira";
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_caret_and_the_selection_show_only_while_the_field_has_the_focus()
    {
        Assert.Equal((false, false), Shown());

        _field.ActivateInputField();
        _scene.Step();
        // Taking the focus selects the whole text, so the selection shows in place of the caret.
        Assert.Equal((false, true), Shown());

        _scene.Runtime.Input.AddText('s');
        _scene.Step();
        _scene.Step();
        // The typed letter replaces the selected "Mira"; with nothing selected any more, the caret
        // takes over.
        Assert.Equal("s", _field.text);
        Assert.Equal((true, false), Shown());

        _field.DeactivateInputField();
        _scene.Step();
        Assert.Equal((false, false), Shown());
    }

    private (bool Caret, bool Selection) Shown() => (_caret.caret!.sceneObject.activeSelf, _caret.selection!.sceneObject.activeSelf);

    private SceneObject Ui(string name) => SceneObject.CreateUI(_scene.Runtime, name, _scene.Canvas.transform);
}
