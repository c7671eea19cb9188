using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>Makes a new point of the mission map.</summary>
public delegate IMissionPointViewModel MissionPointViewModelFactory(MissionRef missionRef);
