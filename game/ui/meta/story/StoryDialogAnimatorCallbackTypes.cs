namespace Trn.Ost.UI;

/// <summary>Which element of the story dialog finished its hide animation.</summary>
public enum StoryDialogAnimatorCallbackTypes
{
    LeftIconHidden = 0,
    LeftTitleHidden = 1,
    RightIconHidden = 2,
    RightTitleHidden = 3,
    TextHidden = 4,
}
