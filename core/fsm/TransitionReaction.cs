namespace Trn.ObjectFsm;

/// <summary>Reacts to an event without reading it, possibly transiting through the given control.</summary>
public delegate void TransitionReaction(ITransitionControl transitionControl);
