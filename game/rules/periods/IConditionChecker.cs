using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Evaluates player-segment conditions against the state.</summary>
public interface IConditionChecker
{
    bool CheckConditionByRef(EntityRefId condition);
}
