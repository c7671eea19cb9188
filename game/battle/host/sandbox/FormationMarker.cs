using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>One formation of a wave; its mob markers below it are the formation's mobs.</summary>
public sealed class FormationMarker : Component;
