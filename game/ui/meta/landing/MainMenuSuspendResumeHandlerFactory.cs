namespace Trn.Ost.UI.Meta;

/// <summary>Makes the suspend and resume watch of one main menu.</summary>
public delegate MainMenuSuspendResumeHandler MainMenuSuspendResumeHandlerFactory();
