namespace Platform.Engine;

/// <summary>How a scene is loaded: in place of the loaded one, or beside it.</summary>
public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}
