namespace Orn.RxMvvm;

/// <summary>A list control with a selection: what the selection collection binding drives.</summary>
public interface ISelectionCollectionControl : ICollectionControl, ISelectionControl
{
}
