using Platform.Ecs;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Tells the renderer, frame by frame, that the battle's scene is held: battle time stands still (a dialog, the lesson's
/// hold, pause), no ability is being dragged (its aim guide and the outlines it marks follow the pointer), and nothing
/// in the scene animates on unscaled time (animators, particles). The renderer then keeps the scene's last picture.
/// </summary>
public sealed class HoldSceneSystem : IExecuteSystem
{
    private readonly Group<ViewEntity> _dragged;

    public HoldSceneSystem(Contexts contexts)
    {
        _dragged = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.Dragging));
    }

    public void Execute()
    {
        // A loop disposed outside a frame (its last pass destroys the views) has nothing to tell.
        if (Runtime.CurrentOrNull is not { } runtime)
        {
            return;
        }

        runtime.Rendering.sceneHeld = runtime.Time.timeScale == 0f && _dragged.count == 0 && !AnimatesUnscaled(runtime.Scene);
    }

    private static bool AnimatesUnscaled(Scene scene)
    {
        foreach (var animator in scene.FindObjectsOfType<Animator>())
        {
            if (animator.isActiveAndEnabled && animator.updateMode == AnimatorUpdateMode.UnscaledTime)
            {
                return true;
            }
        }

        foreach (var particles in scene.FindObjectsOfType<ParticleSystem>())
        {
            if (particles.isActiveAndEnabled && particles.main.useUnscaledTime && particles.IsAlive())
            {
                return true;
            }
        }

        return false;
    }
}
