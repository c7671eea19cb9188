/*
 * Checks the counting behind UI markers and the gameplay-started state. Marks and releases, like
 * starts and stops, have to pair up; an unmatched release or stop throws UIModelCountException and
 * must not spoil the count for later use.
 */
using Trn.Ost.UI.Meta;
using static Trn.Ost.UI.Meta.UIElementIdFactory;

namespace Game.Tests.Ui.Meta;

public class UIModelCountsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test begins with empty
    /// counts.
    /// </summary>
    private readonly UIModelCounts _counts = new();

    [Fact]
    public void Releasing_an_element_never_marked_under_that_marker_is_not_registered()
    {
        // Counts are kept per marker and element: the first release below has the right element
        // under another marker, the second the right marker with another element.
        _counts.Mark(UIMarker.Hidden, LandingScreen());

        var error = Assert.Throws<UIModelCountException>(() => _counts.Release(UIMarker.Highlighted, LandingScreen()));
        Assert.Equal("Element LandingScreen_0 is not registered", error.Message);
        Assert.Throws<UIModelCountException>(() => _counts.Release(UIMarker.Hidden, LivesBar()));
    }

    [Fact]
    public void Releasing_more_than_was_marked_is_a_mismatch_that_leaves_the_count_at_zero()
    {
        var id = HeroEquipmentSlot(2);
        _counts.Mark(UIMarker.Selected, id);
        _counts.Release(UIMarker.Selected, id);

        var error = Assert.Throws<UIModelCountException>(() => _counts.Release(UIMarker.Selected, id));
        Assert.Equal("Element HeroEquipmentSlot_2 push/pop count mismatch", error.Message);

        // Had the failed release left the count at -1, this mark would only bring it back to 0 and
        // the element would not count as marked.
        _counts.Mark(UIMarker.Selected, id);
        Assert.True(_counts.IsMarkedAs(UIMarker.Selected, id));
    }

    [Fact]
    public void Stopping_more_battles_than_were_started_is_an_overflow_that_leaves_the_count_at_zero()
    {
        _counts.StartGameplay();
        _counts.StopGameplay();

        var error = Assert.Throws<UIModelCountException>(_counts.StopGameplay);
        Assert.Equal("MetaNavigator.SetGameplayStarted() >> _gameplayStartedCounter < 0 (overflow)", error.Message);

        _counts.StartGameplay();
        Assert.True(_counts.isGameplayStarted);
    }
}
