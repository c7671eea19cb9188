/*
 * Makes a tab from mission and difficulty alone; the implementation supplies the rest.
 */
using Trn.Game;

namespace Trn.Meta.Views;

public delegate IMissionDifficultyTabViewModel MissionDifficultyTabViewModelFactory(MissionRef missionRef, MissionDifficultyRef difficultyRef);
