/*
 * Binds real screen models to the templates in the shipped content and reads the resulting scene
 * objects by path, so renaming an object in a template can break these tests. The content runtime
 * supplies the templates, and the binder makes each view from its model. Clicks go through the
 * buttons' onClick, and their effect is checked on the model and in the view.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Root;
using Status = Orn.Platform.Networking.InternetConnectionStatus;

namespace Game.Tests.Ui.Root;

/// <summary>The shipped templates of the error, exception and mission loading screens, bound to their models.</summary>
public sealed class ErrorScreenTemplateTests : IDisposable
{
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);
    private readonly TypedBinder _binder = new() { localization = new TableLocalization(new() { ["LID_LOADING_MISSION"] = "Preparing", ["LID_EXCEPTION_CLOSE"] = "Tap" }) };

    /// <summary>
    /// A static constructor runs once, before the first instance is made, so the component types
    /// are registered before a template is bound.
    /// </summary>
    static ErrorScreenTemplateTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_error_screen_shows_its_dialog_and_the_report_until_the_report_is_tapped()
    {
        var restarts = 0;
        // The table is empty, so the header checked below is the bare id.
        using var screen = new FatalErrorViewModel(new TimeoutException(), () => restarts++, new TableLocalization(new()), () => Status.WiFi);
        using var view = _binder.CreateChild(screen, null);
        var dialog = view.sceneObject.transform.Find("Dialog")!.GetChild(0);
        Assert.Equal("LID_NETWORK_ERROR_TITLE", dialog.Find("Panel/Ribbon/Header")!.sceneObject.GetComponent<Text>()!.text);

        Button(dialog.Find("Panel/Buttons")!.GetChild(0), "Face").onClick.Invoke();
        Assert.Equal(1, restarts);

        screen.exceptionHandlers[0].Value.Execute("the report");
        var info = view.sceneObject.transform.Find("Info")!;
        Assert.Equal("the report", Assert.Single(info.GetChild(0).sceneObject.GetComponentsInChildren<Text>(true), t => t.sceneObject.name == "Text").text);
        Button(info.GetChild(0), "Tap").onClick.Invoke();
        // A frame is stepped after the tap so that the view has caught up with the model before
        // its children are counted.
        _content.Runtime.Step(0.1f);
        Assert.Null(screen.exceptionInfo.Value);
        Assert.Equal(0, info.childCount);
    }

    [Fact]
    public void The_mission_loading_screen_binds_without_data()
    {
        using var loading = new LoadingMissionViewModel();
        using var view = _binder.CreateChild(loading, null);

        Assert.Equal("Preparing", view.sceneObject.transform.Find("Title")!.sceneObject.GetComponent<Text>()!.text);
    }

    private static Button Button(Transform view, string path) => view.Find(path)!.sceneObject.GetComponent<Button>()!;
}
