/*
 * Joins a cheat command to the editors of its parameters. The constructor makes one editor per
 * parameter index, and Values later collects their contents in that same order for Execute and
 * GetUserInfo. Both calls are guarded by AllValid, which reads the editors at that moment, while
 * isValid is the stream that views follow.
 */
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>A command with one editor per parameter; it runs and shows its user info only while every editor is valid.</summary>
public sealed class CheatCommandViewModel : WithCompositeDisposable, ICheatCommandViewModel
{
    private readonly ICheatCommand _command;

    public CheatCommandViewModel(ICheatCommand command, CheatCommandParamViewModelFactory paramFactory)
    {
        _command = command;
        // The factory may answer none, which is an error here since a missing editor would shift
        // the later arguments. ToArray runs the factory once per parameter, so a failure surfaces
        // in the constructor.
        parameters = Enumerable.Range(0, command.parameters.Count)
            .Select(index => paramFactory(command, index) ?? throw new InvalidOperationException($"No editor for parameter {index} of {command}"))
            .ToArray()
            .ToDisposableSelectionCollection(static editor => editor).AddTo(this);
        hasParameters = parameters.ObserveCollectionChanged().Select(_ => parameters.Count > 0);
        // No parameters: nothing can be invalid.
        isValid = parameters.Count == 0
            ? Observable.Return(true)
            : parameters.Select(static p => p.isValid).CombineLatest().Select(static all => all.All(static valid => valid));
        // Defer starts a separate frame stream for each subscriber, and StartWith gives it a first
        // text without waiting for a frame. While an editor is invalid nothing is emitted, so a
        // subscriber keeps the last text.
        userInfo = Observable.Defer(() => FrameStreams.EveryUpdate().StartWith(0))
            .Where(_ => AllValid())
            .Select(_ => command.GetUserInfo(Values()));
        execute = new ReactiveCommand().AddTo(this);
        // The command itself can be executed at any time; with an invalid editor the request is
        // dropped here without an error.
        execute.Where(_ => AllValid()).Subscribe(_ => command.Execute(Values())).AddTo(this);
    }

    [ViewBindable]
    public IObservable<bool> hasParameters { get; }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<ICheatCommandParamViewModel> parameters { get; }

    ISelectionCollectionModel<ICheatCommandParamViewModel> ICheatCommandViewModel.parameters => parameters;

    [ViewBindable]
    public IObservable<bool> isValid { get; }

    [ViewBindable]
    public IObservable<string> userInfo { get; }

    [ViewBindable]
    public ReactiveCommand execute { get; }

    private bool AllValid()
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (!parameters[i].isValid.Value)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Call only after AllValid returned true, because an invalid editor throws when its value is
    /// read. A command without parameters gets an empty array.
    /// </summary>
    private object?[] Values()
    {
        var values = new object?[parameters.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = parameters[i].value;
        }

        return values;
    }

    public override string ToString() => $"{nameof(CheatCommandViewModel)} of {_command}";
}
