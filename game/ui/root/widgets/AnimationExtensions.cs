using System.Collections;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Engine;

namespace Trn.UI;

/// <summary>Plays the default clip of an animation component as a routine or a one-shot stream.</summary>
public static class AnimationExtensions
{
    /// <summary>Starts the default clip, then goes on once a frame while it plays.</summary>
    public static IEnumerator PlayRoutine(this Animation animation)
    {
        animation.Play();
        while (animation.isPlaying)
        {
            yield return null;
        }
    }

    /// <summary>Runs <see cref="PlayRoutine"/> on the animation's own behaviour when subscribed; one unit, then completion.</summary>
    public static IObservable<Unit> PlayRoutineAsObservable(this Animation animation) =>
        Observable.Create<Unit>(observer =>
        {
            var routine = animation.StartCoroutine(Run(animation, observer));
            return Disposable.Create(routine.Stop);
        });

    private static IEnumerator Run(Animation animation, IObserver<Unit> observer)
    {
        yield return PlayRoutine(animation);
        observer.OnNext(Unit.Default);
        observer.OnCompleted();
    }
}
