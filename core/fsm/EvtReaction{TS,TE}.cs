namespace Trn.ObjectFsm;

/// <summary>Typed form of <see cref="EvtReaction{TE}"/>.</summary>
public delegate void EvtReaction<TS, in TE>(ITransitionControl<TS> transitionControl, TE evt);
