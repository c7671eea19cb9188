namespace Trn.Ost.UI.Meta;

/// <summary>How far a group of graphics is moved toward its target colour.</summary>
public interface IUITintGroup
{
    float tint { get; set; }
}
