namespace Trn.Ost.UI.Root;

/// <summary>Puts a new mission loading screen into the root's background slot.</summary>
public delegate void ShowLoadingMission();
