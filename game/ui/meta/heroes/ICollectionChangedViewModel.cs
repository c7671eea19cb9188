namespace Trn.Ost.UI.Meta;

/// <summary>A list that tells its item count.</summary>
public interface ICollectionChangedViewModel
{
    /// <summary>The current item count, at once and after every change.</summary>
    IObservable<int> collectionChanged { get; }
}
