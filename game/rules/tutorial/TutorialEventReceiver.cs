using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>The tutorial's listener of rule events; it reacts to none.</summary>
public sealed class TutorialEventReceiver(ITutorialRules tutorialRules, TutorialConfigRef configRef) : EventReceiverBase
{
    public ITutorialRules tutorialRules { get; } = tutorialRules;

    public TutorialConfigRef configRef { get; } = configRef;
}
