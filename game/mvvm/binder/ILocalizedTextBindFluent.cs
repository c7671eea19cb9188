using Orn.Localization;

namespace Orn.RxMvvm;

/// <summary>Fills the named placeholders of a localized format with plain and localized arguments.</summary>
public interface ILocalizedTextBindFluent
{
    ILocalizedTextBindFluent WithArg(string name, object? arg);

    ILocalizedTextBindFluent WithObservableArg<T>(string name, IObservable<T> observableArg, ICollection<IDisposable> container);

    ILocalizedTextBindFluent WithLocalizedArg(string name, LocalizedStringId lsid);

    ILocalizedTextBindFluent WithObservableLocalizedArg(string name, IObservable<LocalizedStringId> observableLsidArg, ICollection<IDisposable> container);
}
