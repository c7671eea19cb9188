namespace Trn.ObjectFsm;

/// <summary>Handles an event, possibly transiting through the given control.</summary>
public delegate void EvtReaction<in TE>(ITransitionControl transitionControl, TE evt);
