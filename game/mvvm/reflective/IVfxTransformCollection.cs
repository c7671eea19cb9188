using System.Reactive.Subjects;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The application's registry of effect places by marker, with the streams that trigger effects and report their end.</summary>
public interface IVfxTransformCollection : ITypedBinderMarkedCollection<Transform>
{
    /// <summary>A record pushed here asks the trigger views of its event name to play their effect.</summary>
    Subject<VfxData> triggerVfx { get; }

    /// <summary>A trigger view pushes the record here once its effect has finished.</summary>
    Subject<VfxData> onVfxComplete { get; }
}
