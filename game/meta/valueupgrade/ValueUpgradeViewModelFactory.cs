using Orn.Portable.Reference;

namespace Trn.Kap.Meta;

/// <summary>Makes the view model of one upgradable value; the meta registration supplies the localization.</summary>
public delegate IValueUpgradeViewModel ValueUpgradeViewModelFactory(UpgradeParameterVisualRef visualRef, string expressionMin, string expressionMax, IObservable<IValueUpgradeContext> args);
