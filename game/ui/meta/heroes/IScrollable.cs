namespace Trn.Ost.UI.Meta;

/// <summary>A list that can ask its view to scroll to an item.</summary>
public interface IScrollable
{
    /// <summary>The index to scroll to; a negative value asks for no scroll.</summary>
    IObservable<int> scrollToIndex { get; }
}
