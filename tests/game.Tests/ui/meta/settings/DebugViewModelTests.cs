/*
 * Checks that DebugViewModel's text follows the stored debug setting: empty strings while it is
 * off, two zero lines while it is on.
 */
using Game.Tests.Ui.Meta;
using Trn.Ost;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Settings;

public sealed class DebugViewModelTests
{
    [Fact]
    public async Task The_overlay_text_is_empty_each_second_while_the_setting_is_off_and_two_zeros_while_on()
    {
        using var world = await MenuWorld.Start();
        using var settings = new LocalClientPersistentSettings(world.Meta.Prefs);
        using var debug = world.OnMainThread(() => new DebugViewModel(settings), 0);
        var texts = new List<string>();
        using var watch = debug.toggleText.Subscribe(texts.Add);

        // 45 steps of 0.05 s make 2.25 s, and at least three texts must have arrived by then.
        world.Step(45, 0.05f);

        Assert.True(texts.Count >= 3, string.Join("|", texts));
        Assert.All(texts, text => Assert.Equal(string.Empty, text));

        // Clearing drops the earlier empty texts, so what is checked next was emitted after the
        // switch.
        texts.Clear();
        settings.DebugDisplayEnabled.Value = true;
        world.Step(25, 0.05f);

        Assert.True(texts.Count >= 2, string.Join("|", texts));
        Assert.All(texts, text => Assert.Equal("0\n0", text));
        Assert.Equal("True", world.Meta.Prefs.GetString("DebugDisplayEnabled", ""));
    }
}
