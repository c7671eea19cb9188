namespace Trn.Services;

/// <summary>A meta tutorial step as analytics names it.</summary>
public readonly record struct TutorialStepInfo(string stepId, string stepGroup);
