using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Marks a behaviour of a scene object as a view; binding looks only at these.</summary>
public abstract class ViewBase : Behaviour
{
}
