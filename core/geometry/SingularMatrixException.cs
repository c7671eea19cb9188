namespace Trn.Utils;

/// <summary>An inverse was asked of a matrix whose determinant is (approximately) zero.</summary>
public sealed class SingularMatrixException : Exception
{
    public SingularMatrixException() : base("check for determinant before taking the inverse")
    {
    }
}
