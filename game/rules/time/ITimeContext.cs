namespace Trn.Ost.Portable;

/// <summary>The rules' only source of the current time.</summary>
public interface ITimeContext
{
    DateTime utcTime { get; }

    /// <summary>Forgets the cached time, so the next read synchronises again.</summary>
    void ResetValidTime();
}
