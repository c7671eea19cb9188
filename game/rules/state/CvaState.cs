/*
 * Holds a plain count, which TestingServerRules reports, and a time.
 */
namespace Trn.Ost.Portable;

/// <summary>Rewarded-video counter.</summary>
public class CvaState
{
    public DateTime firstConsumeTime;
    public int count;
}
