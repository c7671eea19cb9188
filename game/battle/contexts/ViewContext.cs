using Orn.Localization;
using Trn.Game;
using Trn.Game.Simulation;
using Orn.SoundManager;
using Trn.Game.View;
using Trn.Ost;
using Trn.Pooling;

/// <summary>The per-battle services of the View context, assigned by the battle scope; the context does not own them.</summary>
public sealed partial class ViewContext
{
    public ISceneObjectPool pool = null!;
    public IGameplayNavigator navigator = null!;
    public HudSceneObjects hud = null!;
    public EnvironmentSceneObjects environment = null!;
    public ICameraShaker cameraShaker = null!;
    public ISoundManager soundManager = null!;
    public ILocalization localization = null!;
    public ITimeManipulator timeManipulator = null!;
}
