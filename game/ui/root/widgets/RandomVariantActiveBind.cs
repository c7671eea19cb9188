/*
 * Shows one variant object, chosen by a seed read from a named view model property.
 * ReflectViewModelType must run first: it finds the property by memberName and stores it for
 * ReflectiveBind, which reads its value from the instance. A plain int is applied once, while a
 * stream runs Evaluate for each seed until its subscription in the container is disposed.
 */
using System.Reflection;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.Portable;

namespace Trn.Ost.UI;

/// <summary>Shows one of its variant objects, picked by a seed from the view model; the same seed shows the same variant.</summary>
public sealed class RandomVariantActiveBind : BindBase
{
    public string memberName = "";
    public SceneObject[] variants = [];

    private PropertyInfo? _methodInfo;

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (string.IsNullOrEmpty(memberName))
        {
            throw Fail("memberName must not be empty when binding");
        }

        _methodInfo = ViewModelMembers.Property(viewModelType, memberName)
            ?? throw Fail("Could not find property " + memberName + " on view model " + viewModelType.FullName + " when binding " + this);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        // The case is chosen by the runtime value, so a property that holds null also ends in the
        // default throw.
        switch (_methodInfo!.GetValue(viewModel))
        {
            case IObservable<int> seeds:
                container.Add(seeds.Subscribe(Evaluate));
                break;
            case int seed:
                Evaluate(seed);
                break;
            default:
                throw Fail("Property " + memberName + " on view model " + viewModel.GetType().Name + " must be of type IObservable<int> or int to be used for " + this);
        }
    }

    private void Evaluate(int seed)
    {
        if (variants.Length == 0)
        {
            return;
        }

        var index = RandomHelper.Range(0, variants.Length, seed);
        for (var i = 0; i < variants.Length; i++)
        {
            // Each variant is set, so the one shown for an earlier seed goes off; a null slot is
            // skipped, and picking one leaves nothing shown.
            variants[i]?.SetActive(i == index);
        }
    }
}
