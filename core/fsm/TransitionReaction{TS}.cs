namespace Trn.ObjectFsm;

/// <summary>Typed form of <see cref="TransitionReaction"/>.</summary>
public delegate void TransitionReaction<TS>(ITransitionControl<TS> fsmControl);
