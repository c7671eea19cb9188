namespace Trn.Ost.Portable;

/// <summary>Time windows of periods.</summary>
public interface IPeriodSolver
{
}
