using System.Runtime.CompilerServices;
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

    /// <summary>As above, with the message formatted only when the value is null.</summary>
    public static T Given<T>(T? value, string name, [InterpolatedStringHandlerArgument(nameof(value))] ref FailureMessage message)
        where T : class =>
        value ?? throw new ArgumentNullException(name, message.ToStringAndClear());

    /// <summary>A message built only for a missing value, so a successful bind formats nothing.</summary>
    [InterpolatedStringHandler]
    public ref struct FailureMessage
    {
        private DefaultInterpolatedStringHandler _inner;

        public FailureMessage(int literalLength, int formattedCount, object? value, out bool shouldAppend)
        {
            shouldAppend = value is null;
            _inner = shouldAppend ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string value) => _inner.AppendLiteral(value);

        public void AppendFormatted<TValue>(TValue value) => _inner.AppendFormatted(value);

        public string ToStringAndClear() => _inner.ToStringAndClear();
    }
}
