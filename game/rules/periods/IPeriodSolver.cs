using Orn.Pell.Core;
using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Keeps an owner's activation state in step with a period's windows.</summary>
public interface IPeriodSolver
{
    /// <summary>Whether the owner is active now; each (re)activation calls the reset handler.</summary>
    bool Check(
        BasePeriodRef periodRef,
        Func<IPeriodState?> getStateHandler,
        Func<IPeriodState> createStateHandler,
        Action<IPeriodState> resetStateHandler,
        RefObject<bool> changed);

    bool Check(
        BasePeriodRef periodRef,
        Func<IPeriodState?> getStateHandler,
        Func<IPeriodState> createStateHandler,
        Action<IPeriodState> onActivate,
        Action<IPeriodState> onDeactivate,
        RefObject<bool> changed);
}
