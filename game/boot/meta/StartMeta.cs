namespace Trn.Kap.Meta;

/// <summary>Starts the meta services of a freshly opened meta scope and shows the main menu; sends its steps to <paramref name="progress"/>.</summary>
public delegate Task StartMeta(IObserver<string> progress);
