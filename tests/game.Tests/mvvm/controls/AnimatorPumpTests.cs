/*
 * Checks that the pump advances an animator once at its start and once more when it is enabled
 * again. The animator sits on an inactive object and plays a one-second clip, so its normalised
 * time shows how far the pump has moved it.
 */
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class AnimatorPumpTests
{
    [Fact]
    public void Enabled_disabled_and_enabled_again_it_advances_the_animator_at_the_start_and_at_the_second_enabling()
    {
        using var scene = new MvvmScene();
        var controller = new AnimatorController();
        var layer = new AnimatorControllerLayer();
        var clip = new AnimationClip { name = "idle" };
        clip.SetCurve("", "Transform", "localScale.x", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        layer.states.Add(new AnimatorState { name = "Idle", motion = clip });
        controller.layers.Add(layer);
        // An animator on an inactive object gets no regular updates: only the pump moves it.
        var animatorObject = new SceneObject(scene.Runtime, "Animated");
        var animator = animatorObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animatorObject.SetActive(false);
        var pumpObject = new SceneObject(scene.Runtime, "Pump");
        // The pump's object is inactive while the component is added, so the animator can be
        // assigned before the pump is first enabled.
        pumpObject.SetActive(false);
        var pump = pumpObject.AddComponent<AnimatorPump>();
        pump.animator = animator;

        pumpObject.SetActive(true);
        scene.Step();
        Assert.Equal(0.001f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);

        pumpObject.SetActive(false);
        pumpObject.SetActive(true);
        scene.Step();

        // The second enabling adds another 0.001, the same small amount as the first.
        Assert.Equal(0.002f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
    }
}
