using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>How binds and views appear in binding messages: their hierarchy path and their type's short name.</summary>
internal static class BindText
{
    public static string Of(Component component) =>
        EngineObject.IsAlive(component) ? $"{SceneObjectExtension.GetFullName(component.sceneObject)} ({component.GetType().Name})" : $"destroyed {component.GetType().Name}";

    public static string Of(SceneObject sceneObject) =>
        EngineObject.IsAlive(sceneObject) ? $"{SceneObjectExtension.GetFullName(sceneObject)} (SceneObject)" : "destroyed SceneObject";
}
