using System.Globalization;
using System.Reactive.Disposables;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Meta.Views;

/// <summary>
/// One point of the map template: shows the mission at its block and position, or hides itself when there is none,
/// and hands its rect to the scroll handlers when it is the point the map scrolls to.
/// </summary>
public sealed class MissionMapBinder : View<IMissionMapViewModel>, IMissionMapPoint
{
    public int _groupIndex;
    public int _pointIndex;
    public SceneObject? _view;

    private readonly List<Action<RectTransform>> _onScrollToMissionCallback = [];
    private RectTransform? _rt;
    private bool _isTriggered;

    public override void Bind(IMissionMapViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_groupIndex < 0)
        {
            throw new ArgumentException("Must be non negative value", nameof(_groupIndex));
        }

        if (_pointIndex < 0)
        {
            throw new ArgumentException("Must be non negative value", nameof(_pointIndex));
        }

        var view = _view ?? throw new BindingException($"{name} has no point view", sceneObject);
        if (!viewModel.TryGetMission(_groupIndex, _pointIndex, out var point))
        {
            view.SetActive(false);
            return;
        }

        view.SetActive(true);
        typedBinder.Bind(point!, view, container);
        _rt = view.GetComponent<RectTransform>();
        container.Add(viewModel.scrollToMission.Subscribe(OnScrollTarget));
    }

    /// <summary>Adds a scroll handler, called at once when this point is already the target; the token removes it.</summary>
    public IDisposable AddScrollHandler(Action<RectTransform> handler)
    {
        _onScrollToMissionCallback.Add(handler);
        if (_isTriggered && _rt is { } rt)
        {
            handler(rt);
        }

        return Disposable.Create(() => _onScrollToMissionCallback.Remove(handler));
    }

    /// <summary>Keeps new indices and names the object after them, counted from 1.</summary>
    public void SetIndices(int groupIndex, int pointIndex)
    {
        if (groupIndex == _groupIndex && pointIndex == _pointIndex)
        {
            return;
        }

        (_groupIndex, _pointIndex) = (groupIndex, pointIndex);
        sceneObject.name = string.Format(CultureInfo.InvariantCulture, "Point_{0}_{1}", groupIndex + 1, pointIndex + 1);
    }

    private void OnScrollTarget((int group, int index) target)
    {
        _isTriggered = target.group == _groupIndex && target.index == _pointIndex;
        if (_isTriggered && _rt is { } rt)
        {
            foreach (var handler in _onScrollToMissionCallback.ToArray())
            {
                handler(rt);
            }
        }
    }
}
