namespace PSK;

/// <summary>The publisher SDK's CCPA choice: whether the game shows its switch, the current choice, and the player's changes.</summary>
public interface IDataSharingChoice
{
    bool shouldShowCcpaButton { get; }

    CcpaUserPreference currentPreference { get; }

    void SetUserChangedPreference(CcpaUserPreference preference);
}
