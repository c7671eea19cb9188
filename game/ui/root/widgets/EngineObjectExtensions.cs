using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.UI.Meta;

/// <summary>Helpers that skip missing or destroyed engine objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>Sets the object's active state, then each descendant's, depth first in child order; nothing for a missing object.</summary>
    public static void SetActiveAllChild(this SceneObject? parent, bool isActive)
    {
        if (!EngineObject.IsAlive(parent))
        {
            return;
        }

        parent!.SetActive(isActive);
        for (var i = 0; i < parent.transform.childCount; i++)
        {
            SetActiveAllChild(parent.transform.GetChild(i).sceneObject, isActive);
        }
    }

    /// <summary>Runs the job for each element that is neither missing nor destroyed.</summary>
    public static void SafeForEach<T>(this T?[]? sourceArray, Action<T>? job)
        where T : EngineObject => SceneObjectExtension.SafeForEach(sourceArray, job);

    /// <summary>The first element that is neither missing nor destroyed.</summary>
    public static bool TryFindFirstNotNull<T>(this T?[]? sourceArray, out T? first)
        where T : EngineObject => SceneObjectExtension.TryFindFirstNotNull(sourceArray, out first);
}
