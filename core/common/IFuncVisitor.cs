namespace Trn.Ost.Game.Simulation;

/// <summary>Maps a value to a result chosen by the value's run-time type.</summary>
public interface IFuncVisitor<in TBase, out TResult>
{
    TResult Visit(TBase value);
}
