/*
 * Drives the root view through real dialogs and checks where their views end up: in the background
 * or foreground container, shown, hidden or destroyed, and whether the blur is active. Each test
 * gets its own fixture with the view already bound, shows dialog models through it, and compares
 * the text that the fixture's Where gives for each view. Closing takes several moves: the model's
 * close command runs, closed is reported, and only frame steps then clear the entry and its view.
 * The last tests cover the slot binding, a plain member as its source, and the empty dialog
 * provider.
 */
using System.Numerics;
using System.Reactive;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

public sealed class RootViewTests : IDisposable
{
    private readonly RootFixture _f = new();

    public RootViewTests() => _f.BindView();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Model whose bound member is a fixed property and not a reactive one, so the binding has just
    /// one value to show.
    /// </summary>
    private sealed class Holder
    {
        [Orn.RxMvvm.ViewBindable]
        public TestDialog content { get; } = new(DialogsStack.common);
    }

    /// <summary>
    /// Found through the parent's transform on every read, because the template starts this object
    /// inactive and the tests need it in both states.
    /// </summary>
    private SceneObject Blur => _f.View!.transform.Find("Blur")!.sceneObject;

    [Fact]
    public void A_blurred_dialog_and_those_above_it_lie_in_the_foreground_over_the_blur()
    {
        // A is shown while nothing is blurred, so the blur stays off. B then asks for blur, which
        // splits the stack at B: A stays behind in the background, while B and the later C lie in
        // front.
        var a = _f.ShowWithView(new TestDialog(DialogsStack.common, "A"));
        Assert.False(Blur.activeSelf);
        var b = _f.ShowWithView(new TestDialog(DialogsStack.common, "B"), blurred: true);
        var c = _f.ShowWithView(new TestDialog(DialogsStack.common, "C"));

        Assert.Equal(["Background shown", "Foreground shown", "Foreground shown"], new[] { a, b, c }.Select(_f.Where));
        Assert.True(Blur.activeSelf);
    }

    [Fact]
    public void Only_the_top_stack_shows_and_a_lower_blurred_dialog_comes_back_when_the_higher_one_leaves()
    {
        var a = _f.ShowWithView(new TestDialog(DialogsStack.common, "A"), blurred: true);
        var placement = a.transform.localPosition;
        var bank = new TestDialog(DialogsStack.bank, "D");
        // The bank stack sorts above the common one, so A is hidden although it was blurred. D did
        // not ask for blur, so the blur goes off with A.
        var d = _f.ShowWithView(bank);

        Assert.Equal(["Foreground hidden", "Background shown"], new[] { a, d }.Select(_f.Where));
        Assert.False(Blur.activeSelf);

        // The bank dialog leaves only after both its close command and its closed report; the
        // steps let the waiting entry see each of them.
        _f.OnMainThread(() => bank.close.Execute());
        _f.Step();
        bank.closed.OnNext(Unit.Default);
        _f.Step();

        Assert.Equal(["Foreground shown", "gone"], new[] { a, d }.Select(_f.Where));
        Assert.True(Blur.activeSelf);
        // Hiding and showing again must not shift the view, so its position is compared with the
        // one taken before D arrived.
        Assert.Equal(placement, a.transform.localPosition);
    }

    [Fact]
    public void A_blurred_higher_dialog_moves_the_lower_ones_to_the_background_keeping_their_placement()
    {
        var a = _f.ShowWithView(new TestDialog(DialogsStack.common, "A"), blurred: true);
        var placement = (a.transform.localPosition, a.transform.localScale);
        var d = _f.ShowWithView(new TestDialog(DialogsStack.bank, "D"), blurred: true);

        Assert.Equal(["Background hidden", "Foreground shown"], new[] { a, d }.Select(_f.Where));
        Assert.Equal(placement, (a.transform.localPosition, a.transform.localScale));
        // The offset comes from the template's anchoredPosition of 40, 30. Comparing with the
        // fixed numbers also catches a placement that was already lost before the first reading.
        Assert.Equal(new Vector3(40, 30, 0), a.transform.localPosition);
    }

    [Fact]
    public void A_group_alpha_view_hides_and_reports_closed_within_close_and_then_stays_closed()
    {
        var dialog = new TestDialog(DialogsStack.common);
        var view = _f.ShowWithView(dialog);
        var closedInCall = false;
        // Subscribed before close runs, so the flag can show that the report came inside Execute,
        // with no frame step between.
        dialog.closed.Subscribe(_ => closedInCall = true);

        _f.OnMainThread(() => dialog.close.Execute());
        Assert.True(closedInCall);
        Assert.Equal("Background hidden", _f.Where(view));
        // A Show after the close must not revive the view: its command stays Close, and the steps
        // below still destroy it.
        view.GetComponent<RootDialogView>()!.Show();
        Assert.Equal(Commands.Close, view.GetComponent<RootDialogView>()!.command);

        _f.Step(2);
        Assert.Equal("gone", _f.Where(view));
        Assert.Empty(_f.Root.dialogs);
    }

    [Fact]
    public void Slot_models_show_one_at_a_time_and_null_destroys_the_shown_one()
    {
        var x = new TestDialog(DialogsStack.common, "X");
        var y = new TestDialog(DialogsStack.common, "Y");
        var slot = _f.View!.transform.Find("Slot")!;

        _f.Root.SetBackground(x);
        var xView = slot.GetChild(0).sceneObject;
        Assert.Equal("Slot shown", _f.Where(xView));
        _f.Root.SetBackground(null);
        _f.Step();
        Assert.Equal("gone", _f.Where(xView));
        Assert.True(x.disposed);
        _f.Root.SetBackground(y);

        // Single also proves that the first model's view is no longer a child of the slot.
        Assert.Equal("Slot shown", _f.Where(Assert.Single(Enumerable.Range(0, slot.childCount).Select(i => slot.GetChild(i).sceneObject))));
    }

    [Fact]
    public void A_plain_member_shows_its_value_once_instead_of_the_bound_model_again()
    {
        var obj = SceneObject.CreateUI(_f.Runtime, "Holder");
        var bind = obj.AddComponent<RootFabricatedSubviewBind>();
        bind.propertyName = nameof(Holder.content);
        bind.subviewParent = obj.transform;
        obj.AddComponent<Orn.RxMvvm.ReflectiveView>().bindBases.Add(bind);

        _f.Binder.CreateFromExisting(new Holder(), obj);

        Assert.Equal("Holder shown", _f.Where(obj.transform.GetChild(0).sceneObject));
        // A second child would mean that the holder itself, or the same value again, had been
        // given a view.
        Assert.Equal(1, obj.transform.childCount);
    }

    [Fact]
    public void Disposing_a_shown_empty_dialog_s_handle_removes_it_without_close_and_destroys_its_view()
    {
        // The template's file name has to match the name passed to ShowEmptyDialog below, since
        // the view is made from it.
        _f.Content.Write("InfoDialog.template", RootTemplates.Dialog);
        EmptyDialogViewModel? made = null;
        using var provider = new EmptyDialogProvider(_f.Root, (stack, blocker, name) => made = new EmptyDialogViewModel(stack, blocker, name));
        var closes = 0;

        var handle = _f.OnMainThread(() => provider.ShowEmptyDialog(DialogsStack.common, true, "InfoDialog"));
        made!.close.Subscribe(_ => closes++);
        var view = _f.View!.transform.Find("Background")!.GetChild(0).sceneObject;
        Assert.Equal("Background shown", _f.Where(view));
        _f.OnMainThread(handle.Dispose);
        _f.Step(2);
        // The second Dispose comes after the entry has gone and must change nothing; the checks
        // follow it for that reason.
        handle.Dispose();

        Assert.Empty(_f.Root.dialogs);
        Assert.Equal("gone", _f.Where(view));
        Assert.True(made.IsDisposed);
        Assert.Equal(0, closes);
    }
}
