using Trn.Ost.UI;

namespace Game.Tests.Ui.Root.Widgets;

public sealed class TableStringBuilderTests
{
    [Fact]
    public void Columns_are_right_aligned_between_rule_lines_after_the_first_and_the_last_row()
    {
        using var table = new TableStringBuilder();
        Assert.Equal(string.Empty, table.BuildString(0));

        table.AddLine("a", "bcd").AddLine("xy");

        Assert.Equal("  ---+----\n   a | bcd\n  ---+----\n  xy |    \n  ---+----", table.BuildString(2));
        Assert.Equal("-\nq\n-", table.Clear().AddLine("q").BuildString(-1));
        Assert.Equal("----\n    \n----\nlong\n  ok\n----", table.Clear().AddLine(null).AddLine("long").AddLine("ok").BuildString(0));
    }

    [Fact]
    public void A_disposed_builder_refuses_every_call()
    {
        var table = new TableStringBuilder();
        table.Dispose();

        var error = Assert.ThrowsAny<Exception>(() => table.AddLine("a"));
        Assert.Equal("TableStringBuilder already disposed", error.Message);
        Assert.ThrowsAny<Exception>(() => table.BuildString(0));
        Assert.ThrowsAny<Exception>(() => table.Clear());
    }
}
