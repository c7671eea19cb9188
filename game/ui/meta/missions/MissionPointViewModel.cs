/*
 * Turns a tap on one mission's map point into either the prematch dialog or a hint. The
 * constructor builds the nested mission view model and the tap command and subscribes OnClicked,
 * which reports the tap to the UI model and then tests the lock. The disposables made here are
 * tied to the point by AddTo, so disposing it ends the tap subscription and cancels the token
 * handed to the dialog.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>A map point: a tap raises the point's element callback, then opens the prematch dialog when the mission is open, else shows the locked hint.</summary>
public sealed class MissionPointViewModel : WithCompositeDisposable, IMissionPointViewModel
{
    private readonly MissionRef _missionRef;
    private readonly IMetaModel _meta;
    private readonly ShowMissionPrematchDialog _showMissionPrematchDialog;
    private readonly ShowLocalizedTextHint _showLocalizedTextHint;
    private readonly IMetaUIModel _uiModel;
    private readonly CancellationDisposable _cancellation;
    private readonly MissionDifficultyRef? _easiestDifficulty;
    private readonly UIElementId _elementId;

    public MissionPointViewModel(MissionRef missionRef, IMetaModel meta, MissionViewModelFactory missionViewModelFactory,
        ShowMissionPrematchDialog showMissionPrematchDialog, ShowLocalizedTextHint showLocalizedTextHint, IMetaUIModel uiModel)
    {
        _missionRef = missionRef;
        _meta = meta;
        _showMissionPrematchDialog = showMissionPrematchDialog;
        _showLocalizedTextHint = showLocalizedTextHint;
        _uiModel = uiModel;
        _cancellation = new CancellationDisposable().AddTo(this);
        // The lock test uses the first entry of the configured list, so the order of that list
        // matters. It is null without a config or entries, and a tap then shows the hint.
        _easiestDifficulty = meta.configRef.missionsConfig?.difficulties?.FirstOrDefault();
        _elementId = UIElementIdFactory.HomePageMissionMapPoint(missionRef);
        mission = missionViewModelFactory(missionRef).AddTo(this);
        clicked = new ReactiveCommand().AddTo(this);
        clicked.Subscribe(_ => OnClicked()).AddTo(this);
        // Asked again on each UI model change, and only while something is subscribed.
        isHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(_elementId));
    }

    [ViewBindable]
    public IMissionViewModel mission { get; }

    [ViewBindable]
    public ReactiveCommand clicked { get; }

    [ViewBindable]
    public IObservable<bool> isHighlighted { get; }

    private void OnClicked()
    {
        // Raised before the lock test, so a tap on a locked point is reported too.
        _uiModel.OnElementCallback(_elementId);
        if (_easiestDifficulty is not null && _meta.missions.rules.IsUnlocked(_missionRef, _easiestDifficulty))
        {
            _showMissionPrematchDialog(_missionRef, _cancellation.Token);
        }
        else
        {
            _showLocalizedTextHint(new LocalizedStringId(_meta.configRef.missionsConfig?.mapPointLockedLid ?? string.Empty, null));
        }
    }
}
