namespace Trn.Ost.UI.Root;

/// <summary>Shows the report in the error screen's exception slot until it is clicked.</summary>
public sealed class ExceptionMessageDialogHandler(Platform.Reactive.ReactiveProperty<IDisposable?> exceptionInfo) : IExceptionMessageHandler
{
    private readonly Platform.Reactive.ReactiveProperty<IDisposable?> _exceptionInfo = exceptionInfo;

    public void Execute(string exceptionMessage)
    {
        var model = new ExceptionsViewModel(exceptionMessage);
        model.onClick.Subscribe(_ =>
        {
            _exceptionInfo.Value?.Dispose();
            _exceptionInfo.Value = null;
        }).AddTo(model);
        _exceptionInfo.Value = model;
    }
}
