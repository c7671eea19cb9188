namespace Trn.Game.Simulation;

/// <summary>A scene has no root object with the component a caller needs.</summary>
public sealed class RootComponentNotFoundException(Type type, string sceneName)
    : Exception($"Root component of type {type.Name} was not found in the scene {sceneName}");
