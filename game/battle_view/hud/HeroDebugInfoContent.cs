using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The texts of the hero debug panel.</summary>
public sealed class HeroDebugInfoContent : Behaviour
{
    public Text? attack;
    public Text? attackSpeed;
    public Text? crit;
    public Text? critDamage;
    public Text? defense;
    public Text? defPenetration;
    public Text? health;
}
