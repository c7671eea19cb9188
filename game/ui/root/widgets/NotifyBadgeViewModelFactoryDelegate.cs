namespace Trn.Ost.UI.Meta;

/// <summary>Makes a badge over the stream.</summary>
public delegate NotifyBadgeViewModel NotifyBadgeViewModelFactoryDelegate(IObservable<bool>? isNew);
