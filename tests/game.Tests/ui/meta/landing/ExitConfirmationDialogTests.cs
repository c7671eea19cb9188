/*
 * Runs the quit confirmation through the real root and dialog templates and checks its texts, its
 * buttons and their effects. The constructor builds the runtime, pointer, texts, root view model
 * and bound view; Open then shows the dialog and waits before a test looks at it. Clicks go
 * through the camera to screen points, so layout and hit testing take part. The back key test
 * instead opens the dialog through a BackButtonHandler.
 */
using Game.Tests.Fixtures;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Meta.Landing;

/// <summary>The quit confirmation in the shipped root and generic dialog templates, driven by a scripted pointer.</summary>
public sealed class ExitConfirmationDialogTests : IDisposable
{
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);
    private readonly RootViewModel _root;
    private readonly ISceneObjectView _view;
    private readonly ScriptedPointer _pointer;
    private readonly ILocalization _texts;

    /// <summary>
    /// Component types are registered before the first instance exists, since the constructor
    /// already binds a template that needs them.
    /// </summary>
    static ExitConfirmationDialogTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public ExitConfirmationDialogTests()
    {
        // The screen size and the event system are set up before the view is made, so layout and
        // clicks work on a 1280 by 720 screen.
        var runtime = _content.Runtime;
        runtime.Screen.width = 1280;
        runtime.Screen.height = 720;
        new SceneObject(runtime, "EventSystem").AddComponent<EventSystem>();
        _pointer = new ScriptedPointer(runtime);
        _texts = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        _root = new RootViewModel(3000);
        _view = new TypedBinder { localization = _texts }.CreateChild(_root, null, _ => "ui/Root");
    }

    /// <summary>
    /// Releases in reverse order of creation: the view goes before the view model it shows, and the
    /// runtime that holds both their objects goes last.
    /// </summary>
    public void Dispose()
    {
        _view.Dispose();
        _root.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_dialog_asks_with_its_texts_a_red_quit_button_the_close_button_and_a_green_stay_button()
    {
        Open();

        Assert.Equal(["Quit the game?", "Do you really want to quit? Your progress is saved."], [Text("Panel/Ribbon/Header"), Text("Panel/Body")]);
        // Strips the clone suffix to compare template names, which carry the colour, together with
        // each label. The order matters to the other tests, which take quit as button 0 and stay
        // as button 1.
        Assert.Equal(["GenericDialogButtonRedText Quit", "GenericDialogButtonGreenText Stay"], Buttons().Select(b => $"{b.sceneObject.name.Replace("(Clone)", "")} {Label(b)}"));
        Assert.True(Dialog().Find("Panel/Close")!.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void Quit_ends_the_application()
    {
        Open();

        Click(Buttons()[0].Find("Face")!);

        Assert.True(_content.Runtime.Application.QuitRequested);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("stay")]
    public void Close_and_stay_only_close_the_dialog(string button)
    {
        var shown = Open();

        Click(button == "close" ? Dialog().Find("Panel/Close")! : Buttons()[1].Find("Face")!);
        // The dialog does not vanish at the click; the wait lets the closing run to its end, after
        // which the task from Open must have completed too.
        _pointer.Wait(30);

        Assert.Empty(_root.GetActiveDialogs());
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.False(_content.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void The_back_key_with_no_dialog_open_opens_it()
    {
        using var handler = MainThreadCall.Run(_content.Runtime, () => new BackButtonHandler(_root, () => _ = ShowExit(CancellationToken.None)));

        // Press and release both come before the wait, so the handler has to notice a key that is
        // already up again.
        _content.Runtime.Input.SetKey(KeyCode.Escape, true);
        _content.Runtime.Input.SetKey(KeyCode.Escape, false);
        _pointer.Wait(3);

        Assert.IsType<GenericDialogViewModel>(Assert.Single(_root.GetActiveDialogs()));
    }

    // Does what the generic dialog opener of the meta scope does: make, configure, show blurred, dispose after a normal end.
    private Task ShowExit(CancellationToken token) => ExitConfirmationDialog.ShowDialog(
        async (configure, cancellation) =>
        {
            using var dialog = new GenericDialogViewModel(_texts);
            configure(dialog);
            await _root.ShowDialog(dialog, true, cancellation);
        },
        token);

    /// <summary>
    /// Returns the task of the showing without awaiting it, because it ends only when the dialog
    /// closes; a test can check it afterwards.
    /// </summary>
    private Task Open()
    {
        var shown = MainThreadCall.Run(_content.Runtime, () => ShowExit(CancellationToken.None));
        _pointer.Wait(30);
        return shown;
    }

    /// <summary>
    /// Single makes the lookup fail if no dialog view or more than one is present, so the paths
    /// below cannot read the wrong dialog.
    /// </summary>
    private Transform Dialog() =>
        _view.sceneObject.GetComponentsInChildren<RootDialogView>().Single().transform;

    private Transform[] Buttons()
    {
        var list = Dialog().Find("Panel/Buttons")!;
        return Enumerable.Range(0, list.childCount).Select(list.GetChild).ToArray();
    }

    private string Text(string path) => Dialog().Find(path)!.sceneObject.GetComponent<Text>()!.text;

    private static string Label(Transform button) => button.Find("Face/Label")!.sceneObject.GetComponent<Text>()!.text;

    private void Click(Transform target)
    {
        // The root canvas draws through its camera: click where the camera shows the target.
        var camera = _view.sceneObject.GetComponent<Canvas>()!.worldCamera;
        var center = target.sceneObject.rectTransform!.GetWorldRect().center;
        // The rectangle's centre has just X and Y, so the depth is taken from the target's own
        // position before projecting to the screen.
        _pointer.Click(RectTransformUtility.WorldToScreenPoint(camera, new System.Numerics.Vector3(center, target.position.Z)));
        _pointer.Wait();
    }
}
