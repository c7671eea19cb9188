namespace Platform.Engine;

/// <summary>A value a component holds that each clone of the component must have its own of (a control's event, a subscription).</summary>
public interface IInstanceCopy
{
    /// <summary>The value the clone gets.</summary>
    object CopyForInstance();
}
