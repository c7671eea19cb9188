using System.Reactive;
using System.Reactive.Subjects;

namespace Trn.Ost.UI.Meta;

/// <summary>The meta UI model: the shared marks plus the selected bottom tab and the count of running battles.</summary>
public interface IMetaUIModel : IUIModel
{
    /// <summary>Setting an equal value changes nothing and fires nothing.</summary>
    MainMenuTab selectedBottomTab { get; set; }

    /// <summary>True while at least one battle token is alive.</summary>
    bool isGameplayStarted { get; }

    /// <summary>Counts a running battle until the token is disposed.</summary>
    IDisposable SetGameplayStarted();

    ISubject<Unit> onTapToContinue { get; }
}
