namespace Orn.SoundManager;

/// <summary>Loads assets by their project asset path.</summary>
public interface IResourceLoader
{
    /// <summary>The asset at the asset path, or null.</summary>
    T? Load<T>(string path) where T : class;
}
