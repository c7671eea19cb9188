using Platform.Engine;
using Trn.UI;

namespace Trn.Game.View;

/// <summary>What a mob model offers its view: animator, renderers, shadow, animation events and the outline colour.</summary>
public sealed class MobViewComponentProvider : Behaviour
{
    public Animator? animator;
    public Renderer?[] meshes = [];
    public SceneObject? shadow;
    public AnimationEventReceiver? animationEventReceiver;
    public Color abilityOutlineColor = Color.white;
}
