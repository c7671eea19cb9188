using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Root.Widgets;

public sealed class SliderViewModelTests
{
    [Fact]
    public void Stepping_stops_at_the_end_without_cycle_and_wraps_to_the_other_end_with_it()
    {
        using var slider = SliderViewModel.FromValues(9, 0, 10, 3);
        Assert.False(slider.next.CanExecute.Value);
        slider.prev.Execute();
        Assert.Equal(6, slider.value.Value);

        slider.SetValue(9);
        slider.cycle.Value = true;
        Assert.True(slider.next.CanExecute.Value);
        slider.next.Execute();
        Assert.Equal(0, slider.value.Value);
    }

    [Fact]
    public void A_range_of_one_value_shows_an_empty_text()
    {
        using var slider = SliderViewModel.FromValues(4, 4, 4, 1);
        string? text = null;
        using var _ = slider.valueStr.Subscribe(t => text = t);
        Assert.Equal("", text);
        slider.maxValue.Value = 5;
        Assert.Equal("4", text);
    }

    [Theory]
    [InlineData(false, "a")]
    [InlineData(true, "c")]
    public void A_selected_value_not_listed_starts_at_the_first_item_or_the_last_with_cycle(bool cycle, string expected)
    {
        using var slider = SliderViewModel.FromArray(["a", "b", "c"], out var items, s => s.ToUpperInvariant(), "z", cycle);
        string? item = null, text = null;
        using var a = items.Subscribe(i => item = i);
        using var b = slider.valueStr.Subscribe(t => text = t);
        Assert.Equal(expected, item);
        Assert.Equal(expected.ToUpperInvariant(), text);
    }

    [Fact]
    public void An_empty_list_is_refused() =>
        Assert.Throws<ArgumentException>(() => SliderViewModel.FromArray(Array.Empty<int>(), out _));
}
