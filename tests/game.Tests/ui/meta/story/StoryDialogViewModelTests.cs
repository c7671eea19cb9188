/*
 * Tests the dialog's view model without a view: the tests call next to page and play the animator
 * by executing onAnimatorCallback. A changed element is first hidden, then waits for its own
 * callback or the time-out, and only then takes its new value and shows. State condenses the
 * speakers, the text and the focus into one line to compare. Time passes only when the content
 * runtime is stepped, so a wait stays open until a test ends it.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Portable.Reference;
using Trn.Ost.UI;
using static Trn.Ost.UI.StoryDialogAnimatorCallbackTypes;

namespace Game.Tests.Ui.Meta.Story;

public sealed class StoryDialogViewModelTests : IDisposable
{
    private const string Captain = "portraits/captain";
    private const string Scout = "portraits/scout";

    /// <summary>
    /// Two ids carry the same sentence on purpose, to show that pages are compared by their text
    /// and not by its id.
    /// </summary>
    private static readonly TableLocalization Texts = new(new()
    {
        ["line.1"] = "Hold the wall.",
        ["line.1.again"] = "Hold the wall.",
        ["line.2"] = "Monsters ahead.",
        ["line.3"] = "Fall back!",
        ["name.captain"] = "Captain",
        ["name.scout"] = "Scout",
    });

    private readonly ContentRuntime _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_first_page_shows_at_once_without_hide_animations_and_sets_the_focus()
    {
        using var dialog = Open(Page(Captain, "", "name.captain", "line.1"));
        var hidden = new List<string>();
        // Subscribing delivers the current value at once, so a single "icon True" means that no
        // hide came before it or after it.
        using var _ = dialog.isLeftIconVisible.Subscribe(v => hidden.Add($"icon {v}"));

        Assert.Equal("L captain 'name.captain' | R - - | 'line.1' | focus left", State(dialog));
        Assert.Equal(["icon True"], hidden);
    }

    [Theory]
    [InlineData("line.1", false)]
    [InlineData("line.1.again", false)]
    [InlineData("line.2", true)]
    public void A_page_whose_text_equals_the_previous_one_does_not_animate_the_text(string second, bool animates)
    {
        using var dialog = Open(Page(Captain, "", "name.captain", "line.1"), Page(Captain, "", "name.captain", second));
        var hides = 0;
        // Counts only changes to hidden; the visible state delivered on subscribing adds 0.
        using var _ = dialog.isTextVisible.Subscribe(v => hides += v ? 0 : 1);
        Frame();

        dialog.next.Execute();

        Assert.Equal(animates ? 1 : 0, hides);
        Assert.Equal(!animates, dialog.isTextVisible.Value);
        // For equal texts no wait is open and this callback changes nothing. The id still moves on
        // to the second page's, even though the text never left the screen.
        dialog.onAnimatorCallback.Execute(TextHidden);
        Assert.Equal($"'{second}'", Shown(dialog.isTextVisible.Value, dialog.text.Value?.id));
    }

    [Fact]
    public void A_speaker_change_hides_the_old_name_and_shows_the_new_side_while_an_empty_icon_keeps_its_side()
    {
        using var dialog = Open(Page(Captain, "", "name.captain", "line.1"), Page("", Scout, "name.scout", "line.2"));
        Frame();

        dialog.next.Execute();
        // The right side was empty, so the scout and the name appear without a wait. The old name
        // and the old text are hidden and wait for their callbacks, while the empty left icon
        // leaves the captain in place.
        Assert.Equal("L captain - | R scout 'name.scout' | - | focus right", State(dialog));

        dialog.onAnimatorCallback.Execute(LeftTitleHidden);
        dialog.onAnimatorCallback.Execute(TextHidden);
        Assert.Equal("L captain - | R scout 'name.scout' | 'line.2' | focus right", State(dialog));
    }

    /// <summary>
    /// The icon value "clear" removes a speaker, whereas an empty one keeps it. Without a right
    /// icon the name shows on neither side and nobody has the focus.
    /// </summary>
    [Theory]
    [InlineData("", "L - - | R - - | 'line.2' | focus none")]
    [InlineData(Scout, "L - - | R scout 'name.scout' | 'line.2' | focus right")]
    public void Clear_hides_the_left_speaker_and_leaves_the_focus_to_a_named_right_speaker_only(string rightIcon, string expected)
    {
        using var dialog = Open(Page(Captain, "", "name.captain", "line.1"), Page("clear", rightIcon, "name.scout", "line.2"));
        Frame();

        dialog.next.Execute();
        foreach (var hidden in new[] { LeftIconHidden, LeftTitleHidden, TextHidden })
        {
            dialog.onAnimatorCallback.Execute(hidden);
        }

        Assert.Equal(expected, State(dialog));
    }

    [Fact]
    public void Next_pages_and_closes_after_the_last_page()
    {
        using var single = Open(Page(Captain, "", "name.captain", "line.1"));
        using var two = Open(Page(Captain, "", "name.captain", "line.1"), Page(Captain, "", "name.captain", "line.2"));
        var closes = new List<string>();
        using var a = single.close.Subscribe(_ => closes.Add("single"));
        using var b = two.close.Subscribe(_ => closes.Add("two"));

        // The one-page dialog closes on its first next, the two-page dialog on its second. That
        // second call comes while the text is still waiting to change, so closing does not depend
        // on the animation.
        single.next.Execute();
        two.next.Execute();
        Assert.Equal(["single"], closes);

        two.next.Execute();
        Assert.Equal(["single", "two"], closes);
    }

    [Fact]
    public void A_view_that_never_answers_delays_each_change_by_3000_ms_and_no_more()
    {
        using var dialog = Open(Page(Captain, "", "name.captain", "line.1"), Page(Captain, "", "name.captain", "line.2"));
        Frame();
        dialog.next.Execute();

        // Another element's callback does not end the text's wait.
        dialog.onAnimatorCallback.Execute(LeftIconHidden);
        // 2.9 s are still within the wait, and 0.15 s more make 3.05 s, just past the 3000 ms
        // limit.
        _content.Runtime.Step(2.9f);
        Assert.False(dialog.isTextVisible.Value);

        _content.Runtime.Step(0.15f);
        Assert.Equal("'line.2'", Shown(dialog.isTextVisible.Value, dialog.text.Value?.id));
    }

    [Fact]
    public void Paging_faster_than_the_animations_ends_each_element_on_the_latest_page()
    {
        using var dialog = Open(
            Page(Captain, "", "name.captain", "line.1"),
            Page(Scout, "", "name.scout", "line.2"),
            Page("portraits/mage", "", "name.captain", "line.3"));
        Frame();

        dialog.next.Execute();
        Frame();
        // This second next arrives while the hides of the first are still open. One callback per
        // element then settles both changes, and line.2 and the scout are never shown.
        dialog.next.Execute();
        Assert.Equal("L - - | R - - | - | focus left", State(dialog));

        foreach (var hidden in new[] { LeftIconHidden, LeftTitleHidden, TextHidden })
        {
            dialog.onAnimatorCallback.Execute(hidden);
        }

        Assert.Equal("L mage 'name.captain' | R - - | 'line.3' | focus left", State(dialog));
    }

    [Fact]
    public void Disposing_during_a_hide_wait_leaves_the_element_hidden_and_skips_the_final_action()
    {
        var dialog = Open(Page(Captain, "", "name.captain", "line.1"), Page("clear", "", "", "line.2"));
        Frame();
        dialog.next.Execute();

        // Disposed in the middle of the wait, and 3.5 s would outlast the time-out. The icon path
        // and the left focus stay as they were, although a completed clear ends with no focus.
        dialog.Dispose();
        _content.Runtime.Step(3.5f);

        Assert.False(dialog.isLeftIconVisible.Value);
        Assert.Equal(Captain, dialog.leftIcon.Value);
        Assert.True(dialog.isLeftInFocus.Value);
    }

    private static StoryDialogViewModel Open(params DialogStepRef[] pages) => new(new DialogRef { stepRefs = [.. pages] }, Texts);

    private static DialogStepRef Page(string left, string right, string title, string text) =>
        new() { leftIcon = left, rightIcon = right, title = title, description = text };

    /// <summary>
    /// Gives, for example, "L captain 'name.captain' | R - - | 'line.1' | focus left". The left
    /// focus is tested first, so a dialog with both sides in focus would read as left.
    /// </summary>
    private static string State(StoryDialogViewModel d) =>
        $"L {Shown(d.isLeftIconVisible.Value, Icon(d.leftIcon.Value))} {Shown(d.isLeftTitleVisible.Value, d.leftTitle.Value?.id)} | " +
        $"R {Shown(d.isRightIconVisible.Value, Icon(d.rightIcon.Value))} {Shown(d.isRightTitleVisible.Value, d.rightTitle.Value?.id)} | " +
        $"{Shown(d.isTextVisible.Value, d.text.Value?.id)} | focus {(d.isLeftInFocus.Value ? "left" : d.isRightInFocus.Value ? "right" : "none")}";

    /// <summary>
    /// Keeps what follows the last slash and puts it in brackets to mark an icon for Shown:
    /// "portraits/captain" becomes "[captain]". An empty path gives "[]", as LastIndexOf returns -1
    /// and the slice starts at 0.
    /// </summary>
    private static string Icon(string path) => $"[{path[(path.LastIndexOf('/') + 1)..]}]";

    /// <summary>
    /// A hidden element reads "-" whatever value it still holds. Visible icons lose their brackets
    /// and other values get quotes; a visible element with a null value throws, which fails the
    /// test.
    /// </summary>
    private static string Shown(bool visible, string? value) => !visible ? "-" : value!.StartsWith('[') ? value.Trim('[', ']') : $"'{value}'";

    /// <summary>
    /// One short frame of 20 ms, too little to bring a 3000 ms wait to its end.
    /// </summary>
    private void Frame() => _content.Runtime.Step(0.02f);
}
