/*
 * Pins the contract of CalcxSyntax.FindError: null means that the formula parses, and any other
 * result that it does not. Null, empty and blank formulas count as errors, not as zero.
 */
using Trn.Game;

namespace Game.Tests.Design.Battle;

public class CalcxSyntaxTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("attack * 2 + health")]
    [InlineData("Max(level, 3) / 1.5")]
    [InlineData("[power] - 1")]
    public void Formulas_that_parse_have_no_error(string formula) => Assert.Null(CalcxSyntax.FindError(formula));

    [Theory]
    [InlineData("attack * (2 + health")]
    [InlineData("1 +")]
    [InlineData("3 4")]
    [InlineData("(1))")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(null)]
    public void Formulas_that_do_not_parse_report_why(string? formula) => Assert.NotNull(CalcxSyntax.FindError(formula));
}
