namespace Trn.Game;

/// <summary>Conversions of a formula text; the text itself is the struct's only field.</summary>
public partial struct CalcxExpression
{
    /// <summary>The formula "0".</summary>
    public static readonly CalcxExpression zero = "0";

    public CalcxExpression(string? rawValue)
    {
        this.rawValue = rawValue;
    }

    public static implicit operator string?(CalcxExpression expression) => expression.rawValue;

    public static implicit operator CalcxExpression(string? rawValue) => new(rawValue);

    public override readonly string ToString() => $"CalcxExpression( {rawValue} )";
}
