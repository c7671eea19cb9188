using Platform.Engine;
using Trn.UI;

namespace Trn.Game.View;

/// <summary>What a hero model offers its view: the two weapon placements, animator, marker, weapon and the burst rhythm.</summary>
public sealed class HeroViewComponentProvider : Behaviour
{
    public Transform? leftArmWeaponPlacement;
    public Transform? rightArmWeaponPlacement;
    public Animator? animator;
    public WeaponMarker? weaponMarker;
    public ObjectTemplate? weaponTemplate;
    public AnimationEventReceiver? animationEventReceiver;
    public int burstMinShots = 1;
    public int burstMaxShots = 1;
    public float burstMinDelay;
    public float burstMaxDelay;
}
