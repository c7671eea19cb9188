namespace Trn.Prismo;

/// <summary>The manager of a scene view's camera; it adds nothing.</summary>
public sealed class SceneViewPostProcessManager : PostProcessManager;
