/*
 * Stands in for a real bind so that tests can see how often a view runs the reflection step and
 * the bind step. Either step can be made to throw through a flag, and the lookup methods pass
 * straight through to BindBase so that they can be called from a test.
 */
using System.Reflection;
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>A bind that counts its two steps, can fail in either, and exposes the lookups of its base.</summary>
public sealed class ProbeBind : BindBase
{
    public bool failReflection;
    public bool failBind;

    public int Reflections { get; private set; }

    public int Binds { get; private set; }

    public override void ReflectViewModelType(Type viewModelType)
    {
        // Counted before the possible throw, so a failed attempt still shows in the total; Binds
        // works the same way.
        Reflections++;
        if (failReflection)
        {
            throw new BindingException("probe reflection failed", this);
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        Binds++;
        if (failBind)
        {
            throw new InvalidOperationException("probe bind failed");
        }
    }

    public MethodInfo InputMember(Type type, string name) => GetInputMemberMethod<string>(type, name);

    public MethodInfo Getter(Type type, string name) => GetPropertyGetMethod(type, name);

    public static Type[]? ObservableTypeArgs(Type type) => GetObservableTypeArgs(type);
}
