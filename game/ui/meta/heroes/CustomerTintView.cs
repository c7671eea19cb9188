/*
 * Follows the hero's unlocked flag and writes the group's tint: 0 when unlocked, the configured
 * saturation otherwise.
 */
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Greys out the card of a locked hero through its tint group.</summary>
public sealed class CustomerTintView : View<IHeroViewModel>
{
    public UITintGroup? saturateGroup;
    public float saturation;

    public override void Bind(IHeroViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) =>
        container.Add(viewModel.isUnlocked.DistinctUntilChanged().Subscribe(unlocked =>
        {
            // The group may be unassigned or destroyed when a value arrives; that value is then
            // dropped.
            if (EngineObject.IsAlive(saturateGroup))
            {
                saturateGroup!.tint = unlocked ? 0 : saturation;
            }
        }));
}
