using Trn.UI.Meta.Tutorial;
using Trn.Game;
using Trn.Game.View;
using Trn.Ost;

/// <summary>The per-battle services of the GameTutorial context, assigned by the battle scope; the context does not own them.</summary>
public sealed partial class GameTutorialContext
{
    public GameTutorialsRef config = null!;
    public ILocalClientPrefs playerPrefs = null!;
    public ShowMetaTutorialMessageWindowDelegate showMetaTutorialMessageWindow = null!;
    public ITimeManipulator timeManipulator = null!;
}
