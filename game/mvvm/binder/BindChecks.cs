using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The argument checks every binding runs before it subscribes or writes anything.</summary>
internal static class BindChecks
{
    /// <summary>The target: null or destroyed fails with the parameter name alone.</summary>
    public static T Target<T>(T? target, string name)
        where T : EngineObject =>
        EngineObject.IsAlive(target) ? target! : throw new ArgumentNullException(name);

    /// <summary>A source or the container: null fails with the parameter name and the message.</summary>
    public static T Given<T>(T? value, string name, string message)
        where T : class =>
        value ?? throw new ArgumentNullException(name, message);
}
