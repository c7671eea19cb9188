namespace Trn.Ost;

/// <summary>Ties a disposable to its owner in one expression.</summary>
public static class WithCompositeDisposableEx
{
    public static T AddTo<T>(this T d, WithCompositeDisposable model)
        where T : IDisposable
    {
        model.Add(d);
        return d;
    }
}
