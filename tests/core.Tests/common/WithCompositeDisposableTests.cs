/*
 * Checks that an owner disposes what was added to it in order of addition, and that adding to a
 * disposed owner disposes the item immediately.
 */
using System.Reactive.Disposables;
using Trn.Ost;

namespace Core.Tests.common;

public class WithCompositeDisposableTests
{
    [Fact]
    public void DisposesEverythingInTheOrderAddedOnce()
    {
        var order = new List<int>();
        var owner = new WithCompositeDisposable();
        Disposable.Create(() => order.Add(1)).AddTo(owner);
        Disposable.Create(() => order.Add(2)).AddTo(owner);

        owner.Dispose();
        // A repeated disposal must do nothing; otherwise the list would hold four entries.
        owner.Dispose();

        Assert.Equal(new[] { 1, 2 }, order);
        Assert.True(owner.IsDisposed);
    }

    [Fact]
    public void AddingAfterDisposalDisposesAtOnce()
    {
        var owner = new WithCompositeDisposable();
        owner.Dispose();
        var late = new BooleanDisposable();

        // AddTo returns its argument, even after disposal, so calls can be chained.
        Assert.Same(late, late.AddTo(owner));
        Assert.True(late.IsDisposed);
    }
}
