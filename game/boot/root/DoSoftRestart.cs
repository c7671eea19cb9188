namespace Trn.Ost;

/// <summary>Throws the meta part away and loads it again in the same process.</summary>
public delegate void DoSoftRestart();
