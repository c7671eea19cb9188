namespace Platform.Engine;

/// <summary>
/// A data asset that template fields name by resource path: one object per path in a run time, shared by every field
/// that names it.
/// </summary>
public abstract class DataAsset
{
}
