/*
 * Holds the text key that CvaButtonDoubleRewardViewModel uses when no video is available.
 */
namespace Trn.Ost.UI.Meta;

public static class CvaButtonLocalization
{
    public const string LID_DAILY_LIMIT_REACHED = "LID_DAILY_LIMIT_REACHED";
}
