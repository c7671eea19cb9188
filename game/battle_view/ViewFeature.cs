namespace Trn.Game.View;

/// <summary>Base of the battle view's system groups.</summary>
public class ViewFeature : Feature
{
}
