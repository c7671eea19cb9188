using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Names the object under which dragged roots of the drag sources below it travel, for instance an overlay above the lists.</summary>
public sealed class DragEnvironment : Behaviour
{
    public Transform? draggingParent;
}
