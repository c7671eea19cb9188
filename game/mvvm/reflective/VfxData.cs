using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A request for an effect: the trigger views of the event name answer it, starting from the origin.</summary>
public sealed record VfxData(string eventName, SceneObject origin);
