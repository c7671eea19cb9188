using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>Makes a new mission view model.</summary>
public delegate IMissionViewModel MissionViewModelFactory(MissionRef missionRef);
