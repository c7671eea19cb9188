namespace Platform.Engine;

/// <summary>A value a component holds that each clone must have its own of, pointing at the clones of the objects it names.</summary>
internal interface ILinkedInstanceCopy
{
    /// <summary>The value the clone gets, given the clone of every object of the copied tree.</summary>
    object CopyForInstance(IReadOnlyDictionary<EngineObject, EngineObject> clones);
}
