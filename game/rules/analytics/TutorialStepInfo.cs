namespace Trn.Ost.Portable;

/// <summary>A tutorial step as analytics report it.</summary>
public sealed record TutorialStepInfo(string stepId, string stepGroup);
