using System.Numerics;
using System.Reactive.Disposables;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>
/// The view of the root model on the root canvas: one view per open dialog, only the dialogs of the topmost stack shown,
/// split between the background and the foreground container by the blur wish; a dialog's view goes when its entry leaves.
/// </summary>
public class RootView : View<RootViewModel>
{
    private readonly List<DialogViewData> _views = new();
    private readonly List<DialogViewData> _visibleStack = new();
    private readonly List<DialogViewData> _hiddenStack = new();
    private ITypedBinder? _typedBinder;
    private RootViewModel? _viewModel;

    /// <summary>The parent of tooltips.</summary>
    public RectTransform? tooltipsLayer;

    /// <summary>The parent of UI effects.</summary>
    public Transform? vfxLayer;

    public Canvas? canvasBackground;

    /// <summary>The parent of the dialogs below the topmost blurred one.</summary>
    public RectTransform? backgroundDialogsContainer;

    /// <summary>The parent of the topmost blurred dialog and those above it.</summary>
    public RectTransform? foregroundDialogsContainer;

    public Camera? cameraForeground;

    /// <summary>What stands between the containers for the blur; active while a shown dialog asks for it.</summary>
    public SceneObject? backgroundBlur;

    /// <summary>The dim behind the exceptions slot's dialog, which takes every tap outside it; active while the slot holds one.</summary>
    public SceneObject? exceptionsDim;

    public override void Bind(RootViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        _typedBinder = typedBinder;
        _viewModel = viewModel;
        container.Add(Disposable.Create(() => (_typedBinder, _viewModel) = (null, null)));
        var dialogs = viewModel.dialogs;
        container.Add(dialogs.ObserveAdd().Subscribe(e => OnAdd(e.Index, e.Value)));
        container.Add(dialogs.ObserveMove().Subscribe(e => OnMove(e.OldIndex, e.NewIndex)));
        container.Add(dialogs.ObserveRemove().Subscribe(e => OnRemove(e.Value)));
        container.Add(dialogs.ObserveReplace().Subscribe(e => OnReplace(e.OldValue, e.NewValue)));
        container.Add(dialogs.ObserveReset().Subscribe(_ => OnReset()));
        container.Add(Disposable.Create(OnReset));
        for (var i = 0; i < dialogs.Count; i++)
        {
            OnAdd(i, dialogs[i]);
        }

        container.Add(viewModel.exceptions.Subscribe(model => SetActive(exceptionsDim, model is not null)));
        container.Add(Disposable.Create(() => SetActive(exceptionsDim, false)));

        SetForegroundClear(CameraClearFlags.Depth);
        container.Add(Disposable.Create(() =>
        {
            SetForegroundClear(CameraClearFlags.SolidColor);
            if (EngineObject.IsAlive(canvasBackground))
            {
                canvasBackground!.worldCamera = cameraForeground;
            }
        }));
    }

    private void OnAdd(int index, RootViewModel.DialogData entry)
    {
        var view = CreateDialogView(entry);
        _views.Insert(Math.Min(index, _views.Count), view);
        UpdateCurrentDialogsStack();
        UpdateDialogs();
    }

    // Found by entry: an entry whose view could not be made has none, so indices may not match.
    private void OnRemove(RootViewModel.DialogData entry)
    {
        var index = _views.FindIndex(view => view.entry == entry);
        if (index < 0)
        {
            return;
        }

        _views[index].sceneObjectView.Dispose();
        _views.RemoveAt(index);
        UpdateCurrentDialogsStack();
        UpdateDialogs();
    }

    private void OnReplace(RootViewModel.DialogData old, RootViewModel.DialogData entry)
    {
        var index = _views.FindIndex(view => view.entry == old);
        if (index < 0)
        {
            return;
        }

        _views[index].sceneObjectView.Dispose();
        _views[index] = CreateDialogView(entry);
        UpdateCurrentDialogsStack();
        UpdateDialogs();
    }

    private void OnMove(int oldIndex, int newIndex)
    {
        if (oldIndex < 0 || oldIndex >= _views.Count || newIndex < 0 || newIndex >= _views.Count)
        {
            return;
        }

        (_views[oldIndex], _views[newIndex]) = (_views[newIndex], _views[oldIndex]);
        UpdateCurrentDialogsStack();
        UpdateDialogs();
    }

    private void OnReset()
    {
        foreach (var view in _views)
        {
            view.sceneObjectView.Dispose();
        }

        _views.Clear();
        UpdateCurrentDialogsStack();
        SetBlur(false);
    }

    private DialogViewData CreateDialogView(RootViewModel.DialogData entry)
    {
        var parent = entry.isBackgroundBlurred ? foregroundDialogsContainer : backgroundDialogsContainer;
        var handle = _typedBinder!.CreateChild(entry.dialog, parent);
        var placed = handle.sceneObject.transform;
        return new DialogViewData(entry, handle, handle.sceneObject.GetComponent<IRootDialogView>(), placed.localPosition, placed.localRotation, placed.localScale);
    }

    private void UpdateCurrentDialogsStack()
    {
        _visibleStack.Clear();
        _hiddenStack.Clear();
        if (_views.Count == 0)
        {
            return;
        }

        var top = _views[^1].dialogsStack;
        foreach (var view in _views)
        {
            (view.dialogsStack == top ? _visibleStack : _hiddenStack).Add(view);
        }
    }

    private void UpdateDialogs()
    {
        var blurred = _visibleStack.FindLastIndex(static view => view.isBackgroundBlurred);
        foreach (var view in _hiddenStack)
        {
            if (blurred != -1)
            {
                UpdateViewParent(view, backgroundDialogsContainer);
            }

            view.rootDialogView?.Hide();
        }

        for (var i = 0; i < _visibleStack.Count; i++)
        {
            var view = _visibleStack[i];
            UpdateViewParent(view, blurred == -1 || i < blurred ? backgroundDialogsContainer : foregroundDialogsContainer);
            view.rootDialogView?.Show();
        }

        SetBlur(blurred != -1);
    }

    private void SetForegroundClear(CameraClearFlags flags)
    {
        if (EngineObject.IsAlive(cameraForeground))
        {
            cameraForeground!.clearFlags = flags;
        }
    }

    private void SetBlur(bool active) => SetActive(backgroundBlur, active);

    private static void SetActive(SceneObject? layer, bool active)
    {
        if (EngineObject.IsAlive(layer) && layer!.activeSelf != active)
        {
            layer.SetActive(active);
        }
    }

    // Re-parenting keeps the placement the view had right after it was made.
    private static void UpdateViewParent(DialogViewData view, Transform? parent)
    {
        var placed = view.sceneObjectView.sceneObject.transform;
        if (placed.parent == parent)
        {
            return;
        }

        placed.SetParent(parent);
        placed.localPosition = view.localPosition;
        placed.localRotation = view.localRotation;
        placed.localScale = view.localScale;
    }

    /// <summary>The view made for one dialog entry and what the root view recorded of it.</summary>
    public sealed class DialogViewData(RootViewModel.DialogData entry, ISceneObjectView sceneObjectView, IRootDialogView? rootDialogView,
        Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        public RootViewModel.DialogData entry { get; } = entry;

        public ISceneObjectView sceneObjectView { get; } = sceneObjectView;

        public IRootDialogView? rootDialogView { get; } = rootDialogView;

        public DialogsStack dialogsStack { get; } = entry.stack;

        public bool isBackgroundBlurred { get; } = entry.isBackgroundBlurred;

        public Vector3 localPosition { get; } = localPosition;

        public Quaternion localRotation { get; } = localRotation;

        public Vector3 localScale { get; } = localScale;
    }
}
