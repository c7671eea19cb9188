namespace Trn.Meta.Views;

/// <summary>Makes a new mission map.</summary>
public delegate IMissionMapViewModel MissionMapViewModelFactory();
