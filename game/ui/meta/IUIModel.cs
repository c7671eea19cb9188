using System.Reactive;
using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>The UI state every meta screen and the meta tutorial share: counted element marks and event streams.</summary>
public interface IUIModel
{
    /// <summary>Fires once on subscription, then after every change of the model; readers re-query it.</summary>
    IObservable<Unit> changed { get; }

    IObservable<MissionRef> onStartMissionCalled { get; }

    void OnStartMissionCalled(MissionRef missionRef);

    IDisposable HighlightElement(UIElementId id);

    bool IsElementHighlighted(UIElementId id);

    IDisposable HideElement(UIElementId id);

    bool IsElementHidden(UIElementId id);

    IDisposable OnElementVisible(UIElementId id);

    bool IsElementVisible(UIElementId id);

    IDisposable SelectElement(UIElementId id);

    bool IsElementSelected(UIElementId id);

    IObservable<UIElementId> onElementCallback { get; }

    void OnElementCallback(UIElementId id);
}
