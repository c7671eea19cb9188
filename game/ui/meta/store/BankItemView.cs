using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>A store card's code: its places in a row, its icon and background by name, and a short id label for debugging.</summary>
public sealed class BankItemView : View<IBankItemViewModel>, IBankItemView
{
    private const int RefIdTail = 5;

    public int _placesCount = 1;
    public Image? _icon;
    public Image? _background;
    public Text? _refIdLabel;
    public bool _dbgInactiveState;

    public int placesCount => _placesCount;

    public SceneObject itemSceneObject => sceneObject;

    public Transform placement => transform;

    /// <summary>The id as the label shows it: "~" and the last five characters of a longer one.</summary>
    public static string ShortRefId(string refId) => refId.Length > RefIdTail ? "~" + refId[^RefIdTail..] : refId;

    public override void Bind(IBankItemViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        _dbgInactiveState = false;
        if (_refIdLabel is not null)
        {
            _refIdLabel.text = ShortRefId(viewModel.refId);
        }

        if (_icon is not null && !string.IsNullOrEmpty(viewModel.icon))
        {
            typedBinder.BindImageObservableStringTexture(Observable.Return<string?>(viewModel.icon), _icon, container);
        }

        if (_background is not null && !string.IsNullOrEmpty(viewModel.background))
        {
            typedBinder.BindImageObservableStringTexture(Observable.Return<string?>(viewModel.background), _background, container);
        }
    }
}
