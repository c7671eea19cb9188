/*
 * Binds a two-page dialog to the shipped template and steps the engine, so that real animators,
 * not the test, report when an element is hidden. The view model changes an element only after
 * that report or after its time-out. Finding the second page in place early therefore proves that
 * the template's callbacks reach the view model.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI;

namespace Game.Tests.Ui.Meta.Story;

/// <summary>The shipped story dialog template bound to its view model: its animators answer the hide animations.</summary>
public sealed class StoryDialogTemplateTests : IDisposable
{
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);

    /// <summary>
    /// A static constructor runs before the first instance is created, so the component types are
    /// registered before the content runtime exists.
    /// </summary>
    static StoryDialogTemplateTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Each_element_hides_through_its_animator_and_shows_the_next_page_long_before_the_time_out()
    {
        var texts = new TableLocalization(new() { ["a"] = "First line", ["b"] = "Second line", ["captain"] = "Captain", ["scout"] = "Scout" });
        using var dialog = new StoryDialogViewModel(
            new DialogRef
            {
                stepRefs =
                [
                    new DialogStepRef { leftIcon = "pictures/portraits/captain", title = "captain", description = "a" },
                    new DialogStepRef { leftIcon = "pictures/portraits/scout", title = "scout", description = "b" },
                ],
            },
            texts);
        using var view = new TypedBinder { localization = texts }.CreateChild(dialog, null);
        Step(0.5f);

        dialog.next.Execute();
        // Half a second is far below the 3000 ms time-out, so the new page can only be there if
        // the animators answered.
        Step(0.5f);

        Assert.Equal(
            ["Scout 1", "Second line 1", "pictures/portraits/scout True"],
            [Shown(view.sceneObject, "LeftTitle/Name", "LeftTitle"), Shown(view.sceneObject, "Panel/Text", "Panel/Text"), $"{dialog.leftIcon.Value} {dialog.isLeftIconVisible.Value}"]);
        Assert.Equal("scout", view.sceneObject.transform.Find("LeftSpeaker/Portrait")!.sceneObject.GetComponent<Image>()!.sprite?.name);
    }

    /// <summary>
    /// The text and the CanvasGroup are looked up separately because the group may sit on a parent,
    /// as LeftTitle does for LeftTitle/Name. A result of "Scout 1" means the right text at full
    /// alpha.
    /// </summary>
    private static string Shown(SceneObject view, string text, string group) =>
        view.transform.Find(text)!.sceneObject.GetComponent<Text>()!.text + " " + view.transform.Find(group)!.sceneObject.GetComponent<CanvasGroup>()!.alpha;

    private void Step(float seconds)
    {
        for (var i = 0; i < (int)(seconds / 0.05f); i++)
        {
            _content.Runtime.Step(0.05f);
        }
    }
}
