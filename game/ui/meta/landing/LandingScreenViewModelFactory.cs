namespace Trn.UI.Meta;

/// <summary>Makes the main menu's landing screen.</summary>
public delegate LandingScreenViewModel LandingScreenViewModelFactory();
